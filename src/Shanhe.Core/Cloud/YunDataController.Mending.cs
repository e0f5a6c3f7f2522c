using System.Collections.Immutable;
using System.Text;
using System.Text.Json;
using Shanhe.Core.Campaign;
using Shanhe.Core.Campaign.Domestic;

namespace Shanhe.Core.Cloud;

// What the gate mends before the realm opens, so that damage to one value never costs the player what the others still hold.
public sealed partial class YunDataController
{
    /// <summary>The profile's fields that belong to the device or the build, never to what the damaged text said.</summary>
    static readonly ImmutableArray<string> RebuiltFields = [nameof(TYunRecordModel.deviceid), nameof(TYunRecordModel.banben)];

    /// <summary>
    /// Rebuilds a profile that is missing, unreadable or stripped of its fields while the realm still holds its generals,
    /// formations or items, so that the first entry never starts the realm over them. The damaged text goes aside; the new
    /// profile takes this device's id and whatever fields of the old one still read. Lists that are missing start as on a
    /// first entry. Null when the profile needed no mending.
    /// </summary>
    public RealmMend? MendProfile(string deviceid)
    {
        var stored = store[CloudKeys.Profile];
        if (stored is string text && text != "" && ListSalvage.IsWholeRecord<TYunRecordModel>(text))
            return null;
        var kept = new (string Shown, string[] Keys)[]
            {
                ("将领", [CloudKeys.Generals]), ("阵型", [CloudKeys.Formation("1"), CloudKeys.Formation("2")]),
                ("装备", [CloudKeys.Weapons]), ("道具", [CloudKeys.Items]),
            }
            .Where(held => held.Keys.Any(key => store[key] is not null))
            .Select(held => held.Shown)
            .ToList();
        if (stored is null or "" && !CloudKeys.Held.Any(key => store[key] is not null))
            return null;

        var salvaged = stored is string damaged ? ListSalvage.FieldsOfRecord(damaged) : [];
        ImmutableArray<string> aside = stored is null or "" ? [] : [store.SetAside(CloudKeys.Profile)];
        if (aside.IsEmpty)
            store.DeleteKey(CloudKeys.Profile);
        InitFristRecord(deviceid);
        var rebuilt = Rebuilt(GetYunRecord(), salvaged);
        SaveRecord(rebuilt);

        if (store[CloudKeys.Generals] is null)
            InitJiangLingList();
        if (store[CloudKeys.Weapons] is null)
            InitStarterWeapon();
        if (store[CloudKeys.Items] is null)
            InitStarterItems();
        var lost = aside.IsEmpty ? "云界档案已丢失。" : "云界档案已损坏，原内容已另存备份。";
        var still = kept.Count == 0 ? "" : $"<br>{string.Join("、", kept)}都还在；";
        return new($"{lost}<br>已按本机的设备ID重建档案“{rebuilt.username}”，{still}<br>档案中读不出的内容已重新开始。", aside);
    }

    /// <summary>The fresh profile with every field of the old one that still reads as a value of the same kind.</summary>
    static TYunRecordModel Rebuilt(TYunRecordModel fresh, Dictionary<string, string> salvaged)
    {
        using var written = JsonDocument.Parse(Json.Format(fresh));
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var field in written.RootElement.EnumerateObject())
            {
                writer.WritePropertyName(field.Name);
                using var old = RebuiltFields.Contains(field.Name) ? null : Salvaged(salvaged, field);
                (old?.RootElement ?? field.Value).WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        var record = Json.Parse<TYunRecordModel>(Encoding.UTF8.GetString(buffer.ToArray()));
        // A name is what others see in the rankings, so one that the damage left empty is drawn anew.
        if (record.username.Trim() == "")
            record.username = fresh.username;
        return record;
    }

    static JsonDocument? Salvaged(Dictionary<string, string> salvaged, JsonProperty field)
    {
        if (!salvaged.TryGetValue(field.Name, out var value))
            return null;
        try
        {
            var old = JsonDocument.Parse(value);
            var fits = old.RootElement.ValueKind == field.Value.ValueKind
                && (old.RootElement.ValueKind != JsonValueKind.Number || old.RootElement.TryGetInt32(out _));
            if (fits)
                return old;
            old.Dispose();
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Holds each guarded list that has no digest, and so could have been changed unseen, to what the game can make: rows stripped
    /// of their fields, pieces and generals stronger than forging and levels make them, and items that the catalogue lacks go
    /// aside, the list's whole old text kept under its damaged key, and what is left is signed. Null when every such list was whole.
    /// </summary>
    /// <exception cref="DamagedDataException">The digests or a list no longer read.</exception>
    public RealmMend? HoldUncheckedLists()
    {
        var keys = GetBenDiKey();
        var aside = ImmutableArray.CreateBuilder<string>();
        var (weapons, pieces) = Unchecked(Weapons, keys, ReachableStats.IsReachable, piece => piece.id, aside);
        var (roster, generals) = Unchecked(Generals, keys, general => ReachableStats.IsReachable(general, []), general => general.id, aside);
        var (_, items) = Unchecked(Items, keys, item => StoredRows.Items.IsWritten(item, YunCommMethod.GameDaoJuList), item => $"{item.leixing}", aside);

        // A piece worn by a general who went aside, or by one whose class cannot wear it, goes back to the armoury: the general
        // and the piece are each within reach, only the pair is not.
        var freed = Weapons.Digest(keys) == "" || Generals.Digest(keys) == ""
            ? weapons.FindAll(piece => piece.jianglingid != ""
                && (roster.Find(general => general.id == piece.jianglingid) is not { } wearer || !Armoury.Fits(piece, wearer)))
            : [];
        if (freed.Count > 0)
        {
            if (pieces == 0)
                aside.Add(store.SetAside(CloudKeys.Weapons));
            freed.ForEach(piece => piece.jianglingid = "");
            Save(Weapons, weapons);
        }
        var heldBack = new[] { (generals, "名将领"), (pieces, "件装备"), (items, "项道具") }
            .Where(count => count.Item1 > 0)
            .Select(count => $"{count.Item1}{count.Item2}")
            .ToList();
        var told = new List<string>();
        if (heldBack.Count > 0)
            told.Add($"{string.Join("、", heldBack)}已损坏或超出游戏能达到的范围，已另存备份");
        if (freed.Count > 0)
            told.Add($"{freed.Count}件装备已卸下，放回闲置装备");
        return told.Count == 0 ? null : new($"云界中无法用验证密钥核对的数据已逐项检查：<br>{string.Join("；", told)}；其余数据不受影响。", aside.ToImmutable());
    }

    /// <summary>
    /// The rows of a list as the realm goes on with them, and how many went aside: of a list without a digest, those that the game
    /// could have written, each once by its <paramref name="identity"/>, the rest kept with the old text; of a signed one, all of them.
    /// </summary>
    (List<T> Rows, int HeldBack) Unchecked<T>(
        GuardedList<T> list, TYBenDiKey keys, Predicate<T> makeable, Func<T, string> identity, ImmutableArray<string>.Builder aside)
        where T : class, new()
    {
        if (list.Digest(keys) != "" || store[list.Key] is not string text || ListSalvage.Read(text) is not { IsWhole: true })
            return (store.ReadListOrEmpty<T>(list.Key), 0);
        var (whole, stripped) = ListSalvage.SplitStrippedRows<T>(text);
        var rows = whole.ConvertAll(ListSalvage.Parse<T>);
        var kept = rows.OfType<T>().Where(row => makeable(row)).DistinctBy(identity).ToList();
        var heldBack = stripped.Count + rows.Count - kept.Count;
        if (heldBack == 0)
            return (store.ReadList<T>(list.Key), 0);
        aside.Add(store.SetAside(list.Key));
        Save(list, kept);
        return (kept, heldBack);
    }
}
