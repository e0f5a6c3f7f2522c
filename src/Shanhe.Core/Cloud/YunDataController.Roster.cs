using Shanhe.Core.Campaign;

namespace Shanhe.Core.Cloud;

public sealed partial class YunDataController
{
    /// <summary>The roster, in order of arrival.</summary>
    public List<TJiangLingModel> GetAllJiangLing() => Read(Generals);

    /// <summary>Replaces the roster.</summary>
    public void SaveAllJiangLing(List<TJiangLingModel> list) => Save(Generals, list);

    /// <summary>The generals with these ids, in the roster's order.</summary>
    public List<TJiangLingModel> GetJiangLingListByIdList(IEnumerable<string> idlist) => GetAllJiangLing().WithIds(idlist);

    /// <summary>The last general of the list with this id.</summary>
    public static TJiangLingModel? GetJiangLingByJiangLingId(string jlid, List<TJiangLingModel> list) => list.WithId(jlid);

    /// <summary>The stored general with this id.</summary>
    public TJiangLingModel? GetJiangLingByJiangLingId(string jlid) => GetJiangLingByJiangLingId(jlid, GetAllJiangLing());

    /// <summary>Adds a general to the roster, however full it is.</summary>
    public void AddJiangLing(TJiangLingModel jl) => Edit(Generals, roster => roster.Add(jl));

    /// <summary>Saves what can change about a general, his battle row included.</summary>
    public void SaveJiangLin(TJiangLingModel jl) => Edit(Generals, roster =>
    {
        roster.Update([jl]);
        roster.WithIds([jl.id]).ForEach(stored => stored.battlewz = jl.battlewz);
    });

    /// <summary>Saves what can change about these generals, but not their battle rows.</summary>
    public void SaveJiangLinList(IEnumerable<TJiangLingModel> jllist) => Edit(Generals, roster => roster.Update(jllist));

    /// <summary>Dismisses a general. The weapons he wore go with him.</summary>
    public void DeleteJiangLing(TJiangLingModel jl)
    {
        Edit(Generals, roster => roster.RemoveAll(general => general.id == jl.id));
        DeleteWuQiByJiangLingId(jl.id);
    }

    /// <summary>Empties the roster.</summary>
    public void DeleteAllJiangLingList() => SaveAllJiangLing([]);

    /// <summary>Gives a stored general experience, good for one level at most. Answers whether he gained it.</summary>
    public bool JiangLingShengJiByJingYan(TJiangLingModel jl, int jingyan)
    {
        if (jl.level >= GameConfig.MaxJiangLingLevel || GetJiangLingByJiangLingId(jl.id) is not { } stored)
            return false;
        var level = stored.level;
        SaveJiangLin(DLLController.JiangLingShengJiByJingYanNoSaveForYun(stored, jingyan));
        return stored.level > level;
    }

    /// <summary>
    /// Gives each of these generals the same experience, and answers them as they now are with what each really gained:
    /// nothing for one already at the top level.
    /// </summary>
    public List<(TJiangLingModel General, int Gain)> AwardExperience(IEnumerable<string> idlist, int jingyan)
    {
        var earned = GetJiangLingListByIdList(idlist).ConvertAll(general =>
            (general, general.level >= GameConfig.MaxJiangLingLevel ? 0 : jingyan));
        foreach (var (general, _) in earned)
            DLLController.JiangLingShengJiByJingYanNoSaveForYun(general, jingyan);
        SaveJiangLinList(earned.ConvertAll(entry => entry.general));
        return earned;
    }

    /// <summary>Draws with a small card.</summary>
    public TJiangLingModel ChouJiangKa() => Enlist(Generator.GetJiangLingByMinMaxAndLeiXing(30, chance.Next(45, 96)));

    /// <summary>Draws with a medium card.</summary>
    public TJiangLingModel ZhongJiangKa() => Draw(divineFrom: 96, lowestCap: 60, highestCap: 95);

    /// <summary>Draws with a large card.</summary>
    public TJiangLingModel DaJiangKa() => Draw(divineFrom: 91, lowestCap: 70, highestCap: CloudGeneralGenerator.HighestCap);

    /// <summary>Enlists a great divine general.</summary>
    public TJiangLingModel GetDaShenJiangForLiBao() => Enlist(Generator.GetDaShenJiang());

    /// <summary>Makes new generals, without enlisting them.</summary>
    public CloudGeneralGenerator Generator { get; } = new(chance);

    TJiangLingModel Draw(int divineFrom, int lowestCap, int highestCap) => Enlist(chance.Next(0, 100) >= divineFrom
        ? Generator.GetShenJiang()
        : Generator.GetJiangLingByMinMaxAndLeiXing(40, chance.Next(lowestCap, highestCap + 1)));

    TJiangLingModel Enlist(TJiangLingModel general)
    {
        AddJiangLing(general);
        return general;
    }
}
