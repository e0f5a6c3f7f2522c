using Shanhe.Core.Campaign.Map.Stories;

namespace Shanhe.Core.Campaign.Battles;

/// <summary>The generals taken in a victory. Their fates are decided one at a time, and stored with the victory.</summary>
public sealed class Captives(DLLController stored, IEnumerable<TJiangLingModel> captured)
{
    const string MengHuo = "孟获";
    const int LoyaltyLostByRelease = 10, LeastLoyalty = 30;

    readonly Queue<TJiangLingModel> waiting = new(captured);

    public IReadOnlyCollection<TJiangLingModel> Waiting => waiting;

    /// <summary>The captive whose turn it is.</summary>
    public TJiangLingModel Current => waiting.Peek();

    /// <summary>False once the present captive has refused to surrender.</summary>
    public bool CanPersuade { get; private set; } = true;

    /// <summary>What was last decided, or said.</summary>
    public string Talk { get; private set; } = "";

    /// <summary>How often 孟获 has been set free, while it is his turn; null for anyone else.</summary>
    public string? MengHuoCount => Current.name == MengHuo ? $"{ReleasesSoFar(stored.GetCurrentRecord()) ?? 0}" : null;

    internal List<TJiangLingModel> Beheaded { get; } = [];

    internal List<TJiangLingModel> Surrendered { get; } = [];

    internal List<TJiangLingModel> Imprisoned { get; } = [];

    internal List<TJiangLingModel> Released { get; } = [];

    public void Behead() => Decide(Beheaded, "被斩首!");

    public void Imprison() => Decide(Imprisoned, "被关押!");

    public void Release()
    {
        Current.zhongcheng = Math.Max(Current.zhongcheng - LoyaltyLostByRelease, LeastLoyalty);
        Decide(Released, "被释放!");
    }

    /// <summary>The one attempt to talk him over. Returns whether he yields.</summary>
    public bool Persuade()
    {
        var yields = Current.zhongcheng < stored.Chance.Next(30, 120);
        if (yields)
            Decide(Surrendered, "投降我方!");
        else
            (CanPersuade, Talk) = (false, $"{Current.name}：{stored.Chance.Pick(GameConfig.QuanXiangHuaList)}");
        return yields;
    }

    /// <summary>Counts a release of 孟获 in the record's story state.</summary>
    internal void MengHuoChengJiu()
    {
        if (Released.Exists(general => general.name == MengHuo) && ReleasesSoFar(stored.GetCurrentRecord()) is { } releases)
            stored.EditRecord(record => record.juqing = $"{releases + 1}");
    }

    /// <summary>Null in a campaign that keeps a story of its own where the count would go.</summary>
    static int? ReleasesSoFar(TRecordModel record) => record switch
    {
        _ when Victory.HanZhongIsAtStake(record) => null,
        { citylistname: "CLCityList29", selfyanse: GameConfig.green, nandu: Difficulty.Medium } => null,
        { juqing: StoryState.Untold } => 0,
        _ => int.TryParse(record.juqing, out var releases) ? releases : null,
    };

    void Decide(List<TJiangLingModel> fate, string report)
    {
        (CanPersuade, Talk) = (true, Current.name + report);
        fate.Add(waiting.Dequeue());
    }
}
