namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The places in the display hall.</summary>
    public const int HallCapacity = 30;

    // The last text of the achievements that was found whole although a row of it looked bare.
    string? achievementsFoundWhole;

    /// <summary>The display hall.</summary>
    public List<ChenLieModel> GetAllChenLieList() => store.ReadListOrEmpty<ChenLieModel>(StoreKeys.Hall);

    /// <summary>Puts a finished campaign into the display hall. Returns the refusal, or the empty text.</summary>
    public string AddChenLieList(TRecordModel record)
    {
        var hall = GetAllChenLieList();
        if (hall.Count >= HallCapacity)
            return $"陈列馆最多放下{HallCapacity}个位置!";
        if (GetCityListByYanSe(record.selfyanse, record.guid).Count < record.allcitycount)
            return "未完成的存档不能进入陈列馆!";

        var chronicle = store.ReadList<TGameLogModel>(StoreKeys.Chronicle + record.guid);
        record.money = GetJiangLingListByYanSeAndGuid(record.guid, record.selfyanse).Count;
        store.WriteList(StoreKeys.Hall, [.. hall, new ChenLieModel { id = chance.NewId(), record = record, loglist = chronicle }]);
        return "";
    }

    /// <summary>
    /// Sets aside a display hall with entries that it cannot show, keeping those it can. Returns what the player is told,
    /// or null when the hall was whole.
    /// </summary>
    public string? MendHall() => HallRepair.Mend(store);

    /// <summary>Takes an entry out of the display hall.</summary>
    public void DeleteChenLie(ChenLieModel m) => store.WriteList(StoreKeys.Hall, GetAllChenLieList().FindAll(entry => entry.id != m.id));

    public TGameConfig GetGameConfigModel() => store.ReadOrNull<TGameConfig>(StoreKeys.Settings) ?? new();

    public void SaveGameConfigModel(TGameConfig m) => store.Write(StoreKeys.Settings, m);

    /// <summary>The player's gift packs.</summary>
    public List<TLiBaoModel> GetCurrentLiBao() => ReadOrSeed(StoreKeys.GiftPacks, GameConfig.GameLiBaoList);

    /// <summary>The gift pack with this code.</summary>
    public TLiBaoModel? GetLiBaoByCode(string code) => GetCurrentLiBao().Find(pack => pack.bianma == code);

    /// <summary>Stores a gift pack's count and expiry.</summary>
    public void SaveLiBaoByModel(TLiBaoModel m)
    {
        var packs = GetCurrentLiBao();
        foreach (var pack in packs.Where(pack => pack.bianma == m.bianma))
            (pack.shuliang, pack.daoqiriqi) = (m.shuliang, m.daoqiriqi);
        SaveLiBaoList(packs);
    }

    /// <summary>Stores all gift packs.</summary>
    public void SaveLiBaoList(List<TLiBaoModel> list) => store.WriteList(StoreKeys.GiftPacks, list);

    /// <summary>The player's achievements.</summary>
    /// <exception cref="DamagedDataException">They are gone although a campaign says that it completed some of them.</exception>
    public List<TChengJiuModel> GetChengJiuList()
    {
        if (store.GetString(StoreKeys.Achievements) == "" && CompletedInCampaigns().Count > 0)
            throw new DamagedDataException(StoreKeys.Achievements);
        var rows = ReadOrSeed(StoreKeys.Achievements, GameConfig.GameChengjiuList);
        // The game writes every field of every achievement, each code once.
        if (!StoredRows.Achievements.IsWithinBound(rows) || rows.Exists(StoredRows.Achievements.MayHaveLostFields) && !AchievementsHoldWholeRows())
            throw new DamagedDataException(StoreKeys.Achievements);
        return rows;
    }

    /// <summary>Whether the stored achievements, with a row that looks bare, have every field of every row, looked into once a text.</summary>
    bool AchievementsHoldWholeRows() =>
        IsFoundWhole(StoreKeys.Achievements, ref achievementsFoundWhole, text => !ListSalvage.HasStrippedRows<TChengJiuModel>(text));

    /// <summary>The achievement with this code.</summary>
    public TChengJiuModel? GetChengJiuByCode(string code) => GetChengJiuList().Find(achievement => achievement.bianma == code);

    /// <summary>Whether the achievement was ever completed.</summary>
    public bool HasAchieved(string code) => GetChengJiuByCode(code)?.iswancheng == AchievementState.Done;

    /// <summary>Stores an achievement's state and its count of unclaimed rewards.</summary>
    public void SaveChengJiuByModel(TChengJiuModel m) =>
        EditAchievement(m.bianma, achievement => (achievement.iswancheng, achievement.cishu) = (m.iswancheng, m.cishu));

    /// <summary>Stores all achievements.</summary>
    public void SaveChengJiuList(List<TChengJiuModel> list) => store.WriteList(StoreKeys.Achievements, list);

    /// <summary>Completes an achievement, at most once in each campaign.</summary>
    public void SaveWanChengChengJiuByCode(string code)
    {
        if (GetCurrentRecord().istongguan.Split('-').Contains(code))
            return;
        // The achievements first: a campaign that names one while the list is still unwritten reads as a lost list.
        SaveWanChengChengJiuByCodeForGuanCha(code);
        EditRecord(record => record.istongguan += "-" + code);
    }

    /// <summary>Completes an achievement without a campaign, as the observer mode does. Every call counts.</summary>
    public void SaveWanChengChengJiuByCodeForGuanCha(string code) => EditAchievement(code, achievement =>
    {
        achievement.cishu++;
        achievement.iswancheng = AchievementState.Done;
    });

    /// <summary>
    /// Sets damaged achievements aside and stores them again: every row that can still be read as it was, every other one
    /// as the catalogue has it. Returns what the player is told.
    /// </summary>
    public string RepairChengJiuList()
    {
        // A row that lost a field is no record of its achievement; of a code listed twice, the first row stands.
        var kept = ListSalvage.WholeRows<TChengJiuModel>(store[StoreKeys.Achievements] as string ?? "").DistinctBy(row => row.bianma).ToList();
        var catalog = GameConfig.GameChengjiuList;
        List<TChengJiuModel> mended =
        [
            .. catalog.Select(entry => kept.Find(row => row.bianma == entry.bianma) ?? entry.Copy()),
            .. kept.Where(row => !catalog.Any(entry => entry.bianma == row.bianma)),
        ];
        // Every campaign, and every one in the hall, names the achievements that it completed.
        var named = CompletedInCampaigns();
        var recalled = mended.FindAll(row => row.iswancheng != AchievementState.Done && named.Contains(row.bianma));
        recalled.ForEach(row => row.iswancheng = AchievementState.Done);
        store.SetAside(StoreKeys.Achievements);
        SaveChengJiuList(mended);
        var found = catalog.Count(entry => kept.Exists(row => row.bianma == entry.bianma));
        var done = mended.Count(achievement => achievement.iswancheng == AchievementState.Done);
        var told = $"成就数据已损坏，原内容已另存备份。<br>找回了{found}项成就的记录，其中已完成{done}项；其余{catalog.Count - found}项从头开始。";
        return recalled.Count == 0 ? told : $"{told}<br>已完成的{done}项中，有{recalled.Count}项是按各存档与陈列馆的记录找回的，未领取的奖励无法找回。";
    }

    /// <summary>The codes of the achievements that the stored campaigns and the hall's say they completed, as far as they read.</summary>
    HashSet<string> CompletedInCampaigns()
    {
        var records = new List<TRecordModel>();
        try
        {
            records.AddRange(ReadRecords());
        }
        catch (DamagedDataException)
        {
            // A damaged list of saves is mended on its own; what it names is not needed here.
        }
        try
        {
            records.AddRange(GetAllChenLieList().Select(entry => entry?.record).OfType<TRecordModel>());
        }
        catch (DamagedDataException)
        {
            // As above.
        }
        return [.. records.SelectMany(record => (record.istongguan ?? "").Split('-', StringSplitOptions.RemoveEmptyEntries))];
    }

    void EditAchievement(string code, Action<TChengJiuModel> change)
    {
        var achievements = GetChengJiuList();
        achievements.FindAll(achievement => achievement.bianma == code).ForEach(change);
        SaveChengJiuList(achievements);
    }

    List<T> ReadOrSeed<T>(string key, IEnumerable<T> catalog)
    {
        if (store.GetString(key) == "")
            store.WriteList(key, catalog.ToList());
        return store.ReadList<T>(key);
    }
}
