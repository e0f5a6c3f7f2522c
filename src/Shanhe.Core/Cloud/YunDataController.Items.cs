using Shanhe.Core.Campaign;

namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    /// <summary>A row for every kind of item. Reading brings the stored rows up to date with the catalogue.</summary>
    public List<TDaoJuModel> GetAllDaoJu()
    {
        var items = Read(Items);
        foreach (var entry in YunCommMethod.GameDaoJuList)
        {
            if (items.Find(item => item.leixing == entry.leixing) is { } row)
                (row.mingcheng, row.miaoshu, row.tupian) = (entry.mingcheng, entry.miaoshu, entry.tupian);
            else
                items.Add(entry.Copy());
        }
        SaveAllDaoJu(items);
        return items;
    }

    /// <summary>Replaces the items.</summary>
    public void SaveAllDaoJu(List<TDaoJuModel> list) => Save(Items, list);

    /// <summary>The number of items held, of all kinds.</summary>
    public int GetAllDaoJuCount() => GetAllDaoJu().Sum(item => item.shuliang);

    /// <summary>Adds items of a kind.</summary>
    public void AddDaoJu(int leixing, int count = 1) => ChangeCount(leixing, held => held + count);

    /// <summary>Takes one item. Answers how many are left.</summary>
    public int JianShaoDaoJu(TDaoJuModel dj) => Take(dj.leixing, 1);

    /// <summary>Turns so many items into one of another kind. Answers how many are left.</summary>
    public int HeChengDaoJu(TDaoJuModel dj, int getdaojuid, int needcount)
    {
        var left = Take(dj.leixing, needcount);
        AddDaoJu(getdaojuid);
        return left;
    }

    /// <summary>Explores once, and says what was found. The card itself is not taken.</summary>
    public string TanSuoKa() => chance.Next(1, 1000) switch
    {
        < 200 => FindCoins(),
        < 600 => chance.Next(0, 100) switch
        {
            < 60 => FindTokens(chance.Next(1, 4)),
            < 80 => FindItems(CloudItem.SmallDrawCard, chance.Next(1, 4), "张小抽将卡"),
            < 90 => FindItems(CloudItem.ExperienceBook, chance.Next(1, 4), "本经验书"),
            < 95 => FindItems(CloudItem.MediumDrawCard, chance.Next(1, 3), "张中抽将卡"),
            _ => FindItems(CloudItem.LargeDrawCard, 1, "张大抽将卡"),
        },
        _ => FindWeapon(),
    };

    string FindCoins()
    {
        var coins = chance.Next(100, 300);
        ChangeQian(coins);
        return $"获得{coins}钱币";
    }

    string FindTokens(int count)
    {
        for (var i = 0; i < count; i++)
            AddDaoJu(CloudItem.RandomToken(chance));
        return $"获得{count}张兵符";
    }

    string FindItems(int kind, int count, string what)
    {
        AddDaoJu(kind, count);
        return $"获得{count}{what}";
    }

    string FindWeapon()
    {
        var weapon = chance.Pick(GameConfig.GameWuQiListForRandom).NewPiece(chance);
        AddWuQi(weapon);
        return "获得装备:" + weapon.mingcheng;
    }

    int Take(int kind, int count) => ChangeCount(kind, held => Math.Max(0, held - count));

    int ChangeCount(int kind, Func<int, int> change)
    {
        var items = GetAllDaoJu();
        var count = 0;
        foreach (var row in items.Where(item => item.leixing == kind))
            count = row.shuliang = change(row.shuliang);
        SaveAllDaoJu(items);
        return count;
    }
}
