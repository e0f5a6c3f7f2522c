using System.Collections.Immutable;

namespace Shanhe.Core.Campaign;

/// <summary>The draws for a new general: class, stats, portrait, troop kind, skill. Name, faction and city are the caller's.</summary>
public sealed class GeneralDraws(IChance chance)
{
    // Good at everything; stored as a warrior.
    const string AllRound = "综合";

    static readonly ImmutableArray<int> LesserSageSkills = [7, 8, 9];
    /// <summary>The skills that a sage of 90 to 94 intelligence draws from, in a campaign and in the cloud realm alike.</summary>
    internal static readonly ImmutableArray<int> MiddlingSageSkills = [7, 8, 9, 13, 14, 15, 16, 17, 18];
    static readonly ImmutableArray<int> SparingMiddlingSageSkills = [7, 8, 9, 13];
    static readonly ImmutableArray<int> SparingGreatSageSkills = [7, 8, 9, 13, 14, 7, 8, 9, 13, 15, 7, 8, 9, 13, 16, 7, 8, 9, 13, 17, 18, 7, 8, 9, 13];
    static readonly ImmutableArray<int> SparingWarriorSkills = [1, 2, 4, 5, 6, 7, 8, 9];

    /// <summary>Three in four are warriors; one in 41 is an all-rounder, where those are allowed.</summary>
    public string Class(bool allowAllRound = false) => chance.Next(1, allowAllRound ? 42 : 41) switch
    {
        <= 30 => GeneralClass.Warrior,
        <= 35 => GeneralClass.Archer,
        <= 40 => GeneralClass.Sage,
        _ => AllRound,
    };

    /// <summary>A general whose main stats lie in [min, max), of the given class or, when that is empty, of any.</summary>
    public TJiangLingModel Ordinary(int min, int max, string leixing, int level)
    {
        var kind = leixing == "" ? Class(allowAllRound: true) : leixing;
        var general = new TJiangLingModel { level = level, tongshuai = Stat() };
        switch (kind)
        {
            case GeneralClass.Warrior:
                (general.wuli, general.tili, general.zhili) = (Stat(), 5 * Stat(), Stat(tenths: 8));
                break;
            case GeneralClass.Archer:
                (general.wuli, general.tili, general.zhili) = (Stat(), 5 * Stat(tenths: 7), Stat(tenths: 8));
                break;
            case GeneralClass.Sage:
                general.zhili = Stat();
                general.wuli = chance.Next(general.zhili * 7 / 10, max * 7 / 10);
                general.tili = 5 * Stat(tenths: 6);
                break;
            default:
                (general.wuli, general.tili, general.zhili) = (Stat(), 5 * Stat(), Stat());
                break;
        }
        return Finish(general, kind);

        int Stat(int tenths = 10) => chance.Next(min * tenths / 10, max * tenths / 10);
    }

    /// <summary>A divine general, strong enough to be sure of a skill.</summary>
    public TJiangLingModel Divine()
    {
        var kind = Class();
        var general = new TJiangLingModel { level = 1, tongshuai = chance.Next(90, 99) };
        if (kind == GeneralClass.Warrior)
            (general.wuli, general.tili, general.zhili) = (chance.Next(93, 100), 5 * chance.Next(90, 100), chance.Next(60, 90));
        else if (kind == GeneralClass.Sage)
            (general.zhili, general.wuli, general.tili) = (chance.Next(90, 100), chance.Next(60, 85), 5 * chance.Next(50, 70));
        else
            (general.wuli, general.tili, general.zhili) = (chance.Next(95, 100), 5 * chance.Next(50, 70), chance.Next(80, 91));
        return Finish(general, kind);
    }

    /// <summary>The sage of the divine-general card, who fights like a warrior too.</summary>
    public TJiangLingModel CardSage()
    {
        var general = new TJiangLingModel
        {
            level = 1,
            iska = "LiBao",
            tongshuai = chance.Next(90, 99),
            zhili = chance.Next(90, 100),
            wuli = chance.Next(90, 100),
            tili = 5 * chance.Next(90, 100),
        };
        Finish(general, GeneralClass.Sage).wujiangji = chance.Next(14, 18);
        return general;
    }

    /// <summary>A new general of level 1 after a row of a historical roster.</summary>
    public TJiangLingModel FromRoster(TJiangLingModel row)
    {
        var general = row.Copy();
        general.level = 1;
        return Enlist(general);
    }

    /// <summary>The skill that a general's class and stats earn him; 0 for none.</summary>
    public int GetWuJiangJiByLeiXingAndValue(string leixing, int wuli, int zhili) => leixing switch
    {
        GeneralClass.Sage when zhili >= 95 => chance.Next(13, 19),
        GeneralClass.Sage when zhili >= 90 => chance.Pick(MiddlingSageSkills),
        GeneralClass.Sage when zhili >= 80 => chance.Pick(LesserSageSkills),
        GeneralClass.Warrior when wuli >= 92 => chance.Next(1, 10),
        GeneralClass.Archer when wuli >= 93 => chance.Next(7, 13),
        _ => 0,
    };

    /// <summary>The skill of a computer recruit on the hard difficulties, where high stats are common but great skills are not.</summary>
    public int GetWuJiangJiByLeiXingAndValueForShaoSiDa(string leixing, int wuli, int zhili, string nandu) => leixing switch
    {
        GeneralClass.Sage when zhili >= (nandu == Difficulty.Hard ? 98 : 99) => chance.Next(13, 19),
        GeneralClass.Sage when zhili >= 96 => chance.Pick(SparingGreatSageSkills),
        GeneralClass.Sage when zhili >= 90 => chance.Pick(SparingMiddlingSageSkills),
        GeneralClass.Warrior when wuli is >= 92 and <= 95 => chance.Pick(SparingWarriorSkills),
        _ => GetWuJiangJiByLeiXingAndValue(leixing, wuli, zhili),
    };

    TJiangLingModel Finish(TJiangLingModel general, string kind)
    {
        general.leixing = kind is GeneralClass.Sage or GeneralClass.Archer ? kind : GeneralClass.Warrior;
        general.touxiang = "jl" + kind switch
        {
            GeneralClass.Archer => chance.Next(26, 31),
            GeneralClass.Sage => chance.Next(31, 36),
            GeneralClass.Warrior when chance.Next(1, 31) >= 26 => chance.Next(36, 41),
            _ => chance.Next(1, 26),
        };
        general.bingzhong = chance.Next(1, 7);
        return Enlist(general);
    }

    TJiangLingModel Enlist(TJiangLingModel general)
    {
        general.id = chance.NewId();
        general.allbingzhong = [general.bingzhong];
        general.zhongcheng = 99;
        general.bingli = 5;
        general.zhuangtai = GeneralState.Normal;
        return general;
    }
}
