namespace Shanhe.Core.Catalog;

// A faction is known everywhere by its colour code. The codes are stored in saves, so their spelling never changes.
public static partial class GameConfig
{
    public const string green = "Green";
    public const string red = "Red";
    public const string blue = "Blue";
    public const string yellow = "Yellow";
    public const string fen = "Fen"; // pink
    public const string qingse = "Qing"; // cyan
    public const string chengse = "Cheng"; // orange
    public const string zise = "Zi"; // purple
    public const string shenlan = "ShenLan"; // deep blue
    public const string cuilv = "CuiLv"; // pale green
    public const string grey = "Grey"; // nobody's
    public const string mi = "Mi"; // tan
    public const string danzi = "DanZi"; // violet
    public const string dahong = "DaHong"; // scarlet
    public const string he = "He"; // brown
    public const string shenlv = "ShenLv"; // deep green
    public const string taohong = "Taohong"; // magenta
    public const string lanlv = "Lanlv"; // turquoise
    public const string lanzi = "Lanzi"; // indigo
    public const string hei = "Hei"; // black
    public const string fengchengreen = "FengChenGreen"; // a second green

    public static readonly Rgba Cgreen = new(125, 183, 56);
    public static readonly Rgba Cred = new(215, 87, 58);
    public static readonly Rgba Cblue = new(62, 153, 229);
    public static readonly Rgba Cyellow = new(219, 203, 63);
    public static readonly Rgba Cfen = new(255, 175, 175);
    public static readonly Rgba Cqingse = new(88, 227, 245);
    public static readonly Rgba Cchengse = new(255, 125, 0);
    public static readonly Rgba Czise = new(200, 0, 255);
    public static readonly Rgba Cshenlan = new(55, 55, 255);
    public static readonly Rgba Ccuilv = new(223, 255, 160);
    public static readonly Rgba Cgrey = new(166, 166, 166);
    public static readonly Rgba Cmise = new(170, 112, 66);
    public static readonly Rgba Cdanzi = new(146, 84, 226);
    public static readonly Rgba Cdahong = new(255, 0, 0);
    public static readonly Rgba Che = new(97, 85, 64);
    public static readonly Rgba Cshenlv = new(0, 150, 85);
    public static readonly Rgba Ctaohong = new(255, 0, 153);
    public static readonly Rgba Clanlv = new(56, 206, 178);
    public static readonly Rgba Clanzi = new(59, 8, 152);
    public static readonly Rgba Chei = new(0, 0, 0);

    /// <summary>Light grey: ordinary messages.</summary>
    public static readonly Rgba FontHuiSe = new(205, 205, 205);

    /// <summary>Amber: highlights.</summary>
    public static readonly Rgba FontHuiHuang = new(255, 203, 108);

    /// <summary>Parchment: stories and hints.</summary>
    public static readonly Rgba FontHuang = new(226, 199, 153);

    /// <summary>Translucent black: what is not chosen.</summary>
    public static readonly Rgba CHeiTouMing = new(0, 0, 0, 70);

    /// <summary>Deeper translucent black: unit buttons that are not chosen.</summary>
    public static readonly Rgba CHeiShenTouMing = new(0, 0, 0, 142);

    /// <summary>Half transparent: a fleeing troop.</summary>
    public static readonly Rgba Cbantouming = new(255, 255, 255, 100);

    /// <summary>The tint of the right-hand side's skills.</summary>
    public static readonly Rgba Cskillred = new(255, 150, 150);

    /// <summary>The tint of the right-hand side's lightning.</summary>
    public static readonly Rgba Cskill015 = new(255, 100, 100);

    /// <summary>The tint of a frozen soldier.</summary>
    public static readonly Rgba bingdong = new(100, 200, 255);

    /// <summary>The colour in which a faction is shown.</summary>
    public static Rgba GetColorRGBByYanSe(string ys) => ys switch
    {
        green or fengchengreen => Cgreen,
        red => Cred,
        yellow => Cyellow,
        fen => Cfen,
        qingse => Cqingse,
        chengse => Cchengse,
        zise => Czise,
        shenlan => Cshenlan,
        cuilv => Ccuilv,
        grey => Cgrey,
        mi => Cmise,
        danzi => Cdanzi,
        dahong => Cdahong,
        he => Che,
        shenlv => Cshenlv,
        taohong => Ctaohong,
        lanlv => Clanlv,
        lanzi => Clanzi,
        hei => Chei,
        _ => Cblue,
    };
}
