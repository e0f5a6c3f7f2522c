namespace Shanhe.Core.Campaign;

/// <summary>The keys under which campaigns, and what they have in common, are stored.</summary>
public static class StoreKeys
{
    public const string Records = "TRecord";
    public const string CurrentGuid = "TCurrentGuid";
    public const string Hall = "TChenLie";
    public const string GiftPacks = "TLiBao";
    public const string Achievements = "TChengJiu";
    public const string Settings = "TGameConfig";

    // Each of these is followed by the id of the record it belongs to.
    public const string Cities = "TCity";
    public const string Generals = "TJiangLing";
    public const string Troops = "TBuDui";
    public const string Items = "TDaoJu";
    public const string Equipment = "TWuQi";
    public const string Battle = "TBattleInfoModel";
    public const string Technology = "TKeJi";
    public const string Offers = "TMuFuJiangLing";
    public const string MeleeNames = "TLuanDouName";
    public const string Chronicle = "TGameLog";
    public const string DaysLeft = "TRiQiDay";
    public const string Camera = "TCamPosition";
    public const string LastScene = "TLastScene";

    public static readonly IReadOnlyList<string> PerRecord =
        [Cities, Generals, Troops, Items, Equipment, Battle, Technology, Offers, MeleeNames, Chronicle, DaysLeft, Camera, LastScene];
}
