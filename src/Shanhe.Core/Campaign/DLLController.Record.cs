using System.Globalization;

namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    const float CameraZ = -10;

    // The last list of saves that was found whole although a row of it looked bare, so that each text is looked into once.
    string? listFoundWhole;

    /// <summary>The record in play, or null when there is none.</summary>
    public TRecordModel? FindCurrentRecord() => ReadRecords().Find(record => record.guid == CurrentGuid);

    /// <summary>The record in play, which must be there.</summary>
    public TRecordModel GetCurrentRecord() => FindCurrentRecord() ?? throw new InvalidOperationException("No campaign is in play.");

    /// <summary>Stores what can change in a record, and the time. Its scenario and difficulty stay as they were made.</summary>
    public void SaveCurrentRecord(TRecordModel record)
    {
        var records = ReadRecords();
        foreach (var stored in records.Where(stored => stored.guid == record.guid))
        {
            CampaignShapes.RecordChanges.Carry(record, stored);
            stored.lastshijian = StoredTime.Format(clock.LocalNow());
        }
        store.WriteList(StoreKeys.Records, records);
    }

    /// <summary>Changes the record in play as it is stored now, so that no stale copy overwrites it.</summary>
    public void EditRecord(Action<TRecordModel> change)
    {
        var record = GetCurrentRecord();
        change(record);
        SaveCurrentRecord(record);
    }

    /// <summary>Moves the calendar on by one month.</summary>
    public void RecordToNextYue() => EditRecord(record =>
    {
        var (year, month) = CommMethond.GetNianYue(record.youxishijian);
        record.youxishijian = month == 12 ? $"{year + 1}-1" : $"{year}-{month + 1}";
    });

    /// <summary>Gains or spends money. Returns the refusal, or the empty text.</summary>
    public string QianChange(int qian) => ChangeResources(money: qian);

    /// <summary>Gains or spends food. Returns the refusal, or the empty text.</summary>
    public string LiangShiChange(int liangshi) => ChangeResources(food: liangshi);

    /// <summary>Gains or spends gems. Returns the refusal, or the empty text.</summary>
    public string BaoShiChange(int baoshi) => ChangeResources(gems: baoshi);

    /// <summary>Changes both money and food, or neither. Returns the refusal, or the empty text.</summary>
    public string QianAndLiangShiChange(int qian, int liangshi) => ChangeResources(qian, liangshi);

    public string GetTLastSceneName() => store.GetString(Key(StoreKeys.LastScene));

    public void SaveTLastScene(string scenename) => store.SetString(Key(StoreKeys.LastScene), scenename);

    /// <summary>The days left in the month.</summary>
    public int GetDayMiao() => store.GetInt(Key(StoreKeys.DaysLeft));

    /// <summary>Stores the days left in the month.</summary>
    public void SetDayMiao(int daymiao) => store.SetInt(Key(StoreKeys.DaysLeft), daymiao);

    /// <summary>Where the map's camera was left; the origin when that is not known.</summary>
    public Vector3 GetCurrentMainGameCamPosition() =>
        store.GetString(Key(StoreKeys.Camera)).Split('_') is [var first, var second, ..]
        && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(second, CultureInfo.InvariantCulture, out var y)
            ? new Vector3(x, y, CameraZ)
            : new Vector3(0, 0, CameraZ);

    /// <param name="zuobiao">The coordinates x, y and z, joined by "_".</param>
    public void SaveCurrentMainGameCamPosition(string zuobiao) => store.SetString(Key(StoreKeys.Camera), zuobiao);

    /// <summary>The chronicle, oldest line first.</summary>
    public List<TGameLogModel> GetTGameLog() => store.ReadList<TGameLogModel>(Key(StoreKeys.Chronicle));

    /// <summary>Dates a line and adds it to the chronicle.</summary>
    public void AddTGameLog(TGameLogModel m)
    {
        m.shijian = GetCurrentRecord().youxishijian;
        Edit<TGameLogModel>(StoreKeys.Chronicle, log => log.Add(m));
    }

    /// <summary>
    /// Sets a chronicle that cannot be read aside and begins it afresh at the campaign's date; it is the one value of a
    /// campaign that play can do without. Returns what the player is told, or null when the chronicle is sound.
    /// </summary>
    public string? MendTGameLog(TRecordModel record)
    {
        var key = StoreKeys.Chronicle + record.guid;
        try
        {
            store.ReadList<TGameLogModel>(key);
            return null;
        }
        catch (DamagedDataException)
        {
            store.SetAside(key);
        }
        store.WriteList(key, [new TGameLogModel { shijian = record.youxishijian, miaoshu = "大事记已损坏，原内容已另存备份，从此重新记录。" }]);
        return "这个存档的大事记已损坏，原内容已另存备份。<br>大事记从现在起重新记录，战局的其余数据不受影响。";
    }

    internal List<TRecordModel> ReadRecords()
    {
        List<TRecordModel> rows;
        try
        {
            rows = store.ReadListOrEmpty<TRecordModel>(StoreKeys.Records);
        }
        catch (DamagedDataException error)
        {
            return ServesAsItIs(RecordSalvage.Read(store.GetString(StoreKeys.Records))) is { } salvaged
                ? salvaged
                : throw new DamagedDataException(StoreKeys.Records, error);
        }

        // The game never leaves a campaign's values without its row, nor writes a row without its fields: such a list, or a
        // missing one, was damaged, and waits for the player to have it mended.
        if (rows is [] ? new RecordRepair(this).Orphans([]) is [_, ..]
            : !StoredRows.Records.IsWithinBound(rows) || rows.Exists(row => StoredRows.Records.MayHaveLostFields(row) || StoredRows.Records.Faults(row).Any()) && !HoldsWholeRows())
        {
            throw new DamagedDataException(StoreKeys.Records);
        }
        return rows;
    }

    /// <summary>Whether the stored list, with a row that looks bare, has every field of every row, looked into once a text.</summary>
    bool HoldsWholeRows() => IsFoundWhole(StoreKeys.Records, ref listFoundWhole, text => ServesAsItIs(RecordSalvage.Read(text)) is not null);

    /// <summary>Whether the text under the key passes the check; a text that passed once is not looked into again.</summary>
    /// <param name="foundWhole">The last text under the key that passed.</param>
    bool IsFoundWhole(string key, ref string? foundWhole, Func<string, bool> isWhole)
    {
        // The text is only asked for here, since asking formats a list that was written and not yet formatted.
        var text = store.GetString(key);
        if (ReferenceEquals(text, foundWhole))
            return true;
        if (!isWhole(text))
            return false;
        foundWhole = text;
        return true;
    }

    /// <summary>
    /// The rows of a list that still holds a whole row, as the game writes it, for every campaign that it has room for; any
    /// other list is null.
    /// </summary>
    List<TRecordModel>? ServesAsItIs(RecordSalvage.Salvaged salvaged) =>
        salvaged is { IsWhole: true, Stripped: [], Rows: var rows } && StoredRows.Records.IsWithinBound(rows)
        && (rows.Count == StoredRows.Records.Most || new RecordRepair(this).Orphans(rows) is [])
            ? rows
            : null;

    string ChangeResources(int money = 0, int food = 0, int gems = 0)
    {
        var record = GetCurrentRecord();
        if (money < 0 && record.money < -money)
            return "钱币不足";
        if (food < 0 && record.food < -food)
            return "粮食不足";
        if (gems < 0 && record.baoshi < -gems)
            return "宝石不足";
        record.money += money;
        record.food += food;
        record.baoshi += gems;
        SaveCurrentRecord(record);
        return "";
    }
}
