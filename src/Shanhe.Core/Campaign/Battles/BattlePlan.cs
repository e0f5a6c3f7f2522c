using Shanhe.Core.Formation;

namespace Shanhe.Core.Campaign.Battles;

/// <summary>The player's preparations for the pending battle. Cells, posts, potion and skill mode are stored only when it begins.</summary>
public sealed class BattlePlan : FormationPlan
{
    public const string AutoRelease = "Auto", ManualRelease = "";

    readonly DLLController stored;
    readonly TDaoJuModel? potions;

    public BattlePlan(DLLController stored) : this(stored, stored.GetTBattleInfoModel()) { }

    BattlePlan(DLLController stored, TBattleInfoModel info) : base(GeneralsOf(stored, info), PlacesOf(stored, info))
    {
        (this.stored, this.info) = (stored, info);
        potions = stored.GetDaoJuByLeiXing(ItemKind.MoraleWater);
    }

    public TBattleInfoModel info { get; }

    /// <summary>The skill release mode.</summary>
    public string SkillShiFangMode { get; set; } = AutoRelease;

    /// <summary>Whether the morale potion is in use.</summary>
    public bool isUserDaoJu { get; private set; }

    /// <summary>The morale potions that will be left when the battle has begun.</summary>
    public int PotionsLeft => (potions?.shuliang ?? 0) - (isUserDaoJu ? 1 : 0);

    public override EquippedGeneral? GetJiangLingInfo(string jlid) =>
        stored.GetJiangLingByJiangLingId(jlid) is { } general ? EquippedGeneral.Of(general, stored.GetAllWuQi()) : null;

    /// <summary>Takes the morale potion or puts it back, or returns why not.</summary>
    public Notice? TogglePotion()
    {
        if (potions is null)
            return null;
        if (!isUserDaoJu && potions.shuliang < 1)
            return Notice.Plain("士气水数量不足!");
        isUserDaoJu = !isUserDaoJu;
        TongBuZhenXingShangXia();
        return null;
    }

    /// <summary>
    /// Deploys the strongest generals in a preset formation, with commander and adviser. A lone general is commander only,
    /// so that the line-up this makes can always go into battle.
    /// </summary>
    public void YiJianBuZhen()
    {
        var strongest = GeneralsOf(stored, info).OrderByDescending(general => general.StrengthSum() + 100 * general.bingli);
        var lineUp = stored.SetLeftZhenXingByJiangLingList([.. strongest.Take(Board.maxshangzheng)]);
        DLLController.AssignPosts(lineUp);
        Board.ShangZhen(lineUp);
    }

    /// <summary>Completes the pending battle with both line-ups, or returns why not.</summary>
    public Notice? QueRenKaiZhan()
    {
        if (Board.jlItemInZhenXinglist.Count == 0)
            return Notice.Plain("请拖动顶部将领到阵型上!");
        if (!Board.HasCommander)
            return Notice.Plain("请设置一名将领为主将!");

        var armoury = stored.GetAllWuQi();
        var equipped = Board.LineUp(stored.GetAllJiangLingList()).ConvertAll(general => general.Equipped(armoury));
        info.leftyanse = stored.GetCurrentRecord().selfyanse;
        info.leftjianglinglist = DLLController.GetZhenXingJiaChengJiangLingList(equipped, isUserDaoJu);
        (info.rightyanse, info.rightjianglinglist) = info.battleleixing == BattleKind.GongCheng
            ? (stored.City(info.rightcityid).yanse, stored.GetRightZhenXingJiangLingListByCityId(info.rightcityid))
            : (stored.Troop(info.rightbuduiid).yanse, stored.GetRightZhenXingJiangLingListByBuDuiId(info.rightbuduiid));
        (info.leftzhandouli, info.leftaddgongji, info.leftaddfangyu, info.leftaddtili) =
            DLLController.GetZhanDouLiByJiaChengJiangLingList(info.leftjianglinglist, isUserDaoJu);
        (info.rightzhandouli, info.rightaddgongji, info.rightaddfangyu, info.rightaddtili) =
            DLLController.GetZhanDouLiByJiaChengJiangLingList(info.rightjianglinglist, isusedaoju: true);
        info.jinengshifang = SkillShiFangMode;
        if (isUserDaoJu)
            stored.JianShaoDaoJu(potions!);
        stored.SaveTBattleInfoModel(info);
        return null;
    }

    protected override int GetZhanDouLi(List<TJiangLingModel> lineUp) =>
        stored.GetZhanDouLiByJiangLingDragListAndDaoJu(lineUp, isUserDaoJu);

    protected override void Save(TJiangLingModel general) => stored.UpDataJiangLin(general);

    static List<TJiangLingModel> GeneralsOf(DLLController stored, TBattleInfoModel info) => info.battleleixing == BattleKind.ShouCheng
        ? stored.GetJiangLingListByCityId(info.leftcityid)
        : stored.GeneralsOf(stored.Troop(info.leftbuduiid));

    static int PlacesOf(DLLController stored, TBattleInfoModel info) => info.battleleixing == BattleKind.ShouCheng
        ? GameConfig.GetShangXianShuLiangByCityLevel(stored.City(info.leftcityid).dengji)
        : DLLController.TroopLineUpSize;
}
