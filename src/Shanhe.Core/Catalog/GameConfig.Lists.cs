using System.Collections.Immutable;

namespace Shanhe.Core.Catalog;

public static partial class GameConfig
{
    /// <summary>The achievements, in order of code.</summary>
    public static readonly IReadOnlyList<TChengJiuModel> GameChengjiuList = DataTable.Load("achievements.txt", row =>
    {
        var code = row.Text("code");
        return new TChengJiuModel
        {
            bianma = code,
            tubiao = "chengjiu" + code,
            iswancheng = AchievementState.Open,
            mingcheng = row.Text("name"),
            isyoujiang = row.Text("reward"),
            shuoming = row.Text("condition"),
        };
    }).ToImmutableArray();

    /// <summary>The item kinds, each with the count that a campaign starts with.</summary>
    public static readonly IReadOnlyList<TDaoJuModel> GameDaoJuList = DataTable.Load("items.txt", row => new TDaoJuModel
    {
        mingcheng = row.Text("name"),
        tupian = row.Text("picture"),
        leixing = row.Int("kind"),
        shuliang = row.Int("starting count"),
        miaoshu = row.Text("description"),
    }).ToImmutableArray();

    /// <summary>The kinds of equipment.</summary>
    public static readonly IReadOnlyList<TWuQiModel> GameWuQiList = DataTable.Load("equipment.txt", row => new TWuQiModel
    {
        mingcheng = row.Text("name"),
        tupian = row.Text("picture"),
        leixing = row.Int("kind"),
        addwuli = row.Int("strength"),
        addzhili = row.Int("intelligence"),
        addfangyu = row.Int("defence"),
    }).ToImmutableArray();

    /// <summary>The pool from which found equipment is drawn; common kinds are in it several times.</summary>
    public static readonly IReadOnlyList<TWuQiModel> GameWuQiListForRandom =
    [
        .. DataTable.Load("equipment-drops.txt", row => row.Words("pictures"))
            .SelectMany(keys => keys)
            .Select(key => GameWuQiList.Single(kind => kind.tupian == key)),
    ];

    /// <summary>The gift packs.</summary>
    public static readonly IReadOnlyList<TLiBaoModel> GameLiBaoList = DataTable.Load("gift-packs.txt", row => new TLiBaoModel
    {
        bianma = row.Text("code"),
        mingcheng = row.Text("name"),
        leixing = row.Text("kind"),
        shuoming = row.Text("description"),
    }).ToImmutableArray();

    /// <summary>The formation cells of the left side: three rows of four, each from rear to front.</summary>
    public static readonly IReadOnlyList<Vector2> ZhenXingWeiZhiList =
        [.. Enumerable.Range(0, 12).Select(cell => new Vector2(-11 + 3 * (cell % 4), 2 - 3.5f * (cell / 4)))];

    /// <summary>What a general says when invited in the staff office.</summary>
    public static readonly IReadOnlyList<string> MuFuJiangLingTalkYes = Lines("lines-hired.txt");

    /// <summary>What a captive says when he will not surrender.</summary>
    public static readonly IReadOnlyList<string> QuanXiangHuaList = Lines("lines-defiant.txt");

    /// <summary>Verses for a lost campaign.</summary>
    public static readonly IReadOnlyList<string> EndLostShiCi = Lines("lines-defeat.txt");

    /// <summary>The iron sword that every player starts with.</summary>
    public static TWuQiModel StartingSword => GameWuQiList[16];

    static ImmutableArray<string> Lines(string fileName) => [.. DataTable.Load(fileName, row => row.Text("line"))];
}
