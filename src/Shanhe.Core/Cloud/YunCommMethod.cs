using System.Collections.Immutable;

namespace Shanhe.Core.Cloud;

/// <summary>The cloud realm's tables and the lookups on them. The rows are shared: copy one before changing it.</summary>
public static class YunCommMethod
{
    /// <summary>The official ranks, lowest first.</summary>
    public static IReadOnlyList<TYunGuanZhiModel> GuanZhiList { get; } =
        [.. DataTable.Load("cloud-ranks.txt", row => new TYunGuanZhiModel { xuhao = row.Int("rank"), mingcheng = row.Text("title") })];

    /// <summary>The kinds of item, in order of kind.</summary>
    public static IReadOnlyList<TDaoJuModel> GameDaoJuList { get; } = DataTable.Load(
        "cloud-items.txt",
        row => new TDaoJuModel
        {
            leixing = row.Int("kind"),
            mingcheng = row.Text("name"),
            tupian = row.Text("picture"),
            miaoshu = row.Text("description"),
        }).ToImmutableArray();

    /// <summary>The stages, in order.</summary>
    public static IReadOnlyList<TQuanQiaModel> GameGuanQiaList { get; } = [.. LoadStages()];

    /// <summary>The generals that stages award; <c>intbeizhu</c> holds the stage.</summary>
    public static IReadOnlyList<TJiangLingModel> WaveJiangLiJiangLing { get; } = DataTable.Load("cloud-reward-generals.txt", row =>
    {
        var general = GeneralCells.Read(row);
        general.intbeizhu = row.Int("stage");
        return general;
    }).ToImmutableArray();

    /// <summary>The stage with this number.</summary>
    public static TQuanQiaModel? GetGuanQiaInfoByWaveIndex(int index) => GameGuanQiaList.FirstOrDefault(stage => stage.wave == index);

    /// <summary>The title of a rank; empty when there is no such rank.</summary>
    public static string GetGuanZhiMingChengById(int id) => GuanZhiList.FirstOrDefault(rank => rank.xuhao == id)?.mingcheng ?? "";

    /// <summary>The daily salary of a rank.</summary>
    public static int GetFengLuByGuanZhi(int guanzhi) => guanzhi * 100;

    /// <summary>The wage of a rank for so many works, of which three count at most.</summary>
    public static int GetGongQianByGuanZhiAndCiShu(int guanzhi, int cishu) =>
        Math.Max(100, (int)MathF.Round(GetFengLuByGuanZhi(guanzhi) * 0.2f * Math.Min(cishu, 3)));

    public static string GetRandomName(IChance chance)
    {
        var givenName = chance.Pick(NameConfig.CNminglist);
        return chance.Pick(NameConfig.CNxinglist) + givenName;
    }

    /// <summary>The days between two moments, rounded up, and at least 1.</summary>
    public static int GetDaysDifference(DateTime start, DateTime end) => Math.Max(1, (int)Math.Ceiling((end - start).Duration().TotalDays));

    /// <summary>The shop's price for a kind of item.</summary>
    public static int GetDaoJuJiageByLeiXing(int leixing) => leixing switch
    {
        >= CloudItem.FirstToken and <= CloudItem.LastToken => YunConfig.DaoJuBingFuJiaGe,
        CloudItem.ExperienceBook => YunConfig.DaoJuJingYanShu7JiaGe,
        CloudItem.ExplorationCard => YunConfig.DaoJuTanSuo8JiaGe,
        CloudItem.SmallDrawCard => YunConfig.DaoJuXiaoJiang9JiaGe,
        CloudItem.MediumDrawCard => YunConfig.DaoJuZhongJiang10JiaGe,
        CloudItem.LargeDrawCard => YunConfig.DaoJuDaJiang11JiaGe,
        _ => 9999999,
    };

    static List<TQuanQiaModel> LoadStages()
    {
        var enemies = DataTable.Load("cloud-stage-enemies.txt", row => (Stage: row.Int("stage"), Enemy: ReadEnemy(row)))
            .ToLookup(row => row.Stage, row => row.Enemy);
        return DataTable.Load("cloud-stages.txt", row =>
        {
            var (wave, name, level) = (row.Int("stage"), row.Text("name"), row.Int("level"));
            foreach (var (index, enemy) in enemies[wave].Index())
                (enemy.id, enemy.level) = ($"{index + 1}", level);
            var (code, caption) = (row.Text("reward"), row.Text("caption"));
            return new TQuanQiaModel { wave = wave, mingcheng = name, jiangpin = code, jiangli = caption, jllsit = [.. enemies[wave]] };
        });
    }

    static TYJLModel ReadEnemy(DataTable.Row row) => new()
    {
        zhenxingweizhi = row.Text("cell"),
        leixing = row.Text("class"),
        bingzhong = row.Int("troop kind"),
        touxiang = row.Text("portrait"),
        wuli = row.Int("strength"),
        zhili = row.Int("intelligence"),
        tili = row.Int("stamina"),
        tongshuai = row.Int("leadership"),
        wujiangji = row.Int("skill"),
    };
}
