using static Shanhe.Core.Catalog.GameConfig;

namespace Shanhe.Core.Campaign.Map;

// The changes that the scenarios' stories make to generals and troops.
public sealed partial class DLLNoSaveController
{
    /// <summary>Every general who fits goes over to a colour.</summary>
    internal void RecolourGenerals(Predicate<TJiangLingModel> fits, string yanse) =>
        Roster.FindAll(fits).ForEach(general => general.yanse = yanse);

    /// <summary>Every troop that fits goes over to a colour, with its generals.</summary>
    internal void RecolourTroops(Func<TBuDuiModel, bool> fits, Func<TBuDuiModel, string> colourOf)
    {
        foreach (var troop in Troops.Where(fits))
        {
            troop.yanse = colourOf(troop);
            RecolourGenerals(general => troop.jianglingidlist.Contains(general.id), troop.yanse);
        }
    }

    /// <summary>The generals stationed in the city take its colour.</summary>
    internal void DongHanChangeJiangLin(CityModel city) => RecolourGenerals(general => general.suozaicity == city.id, city.yanse);

    /// <summary>The player's troops join whoever holds their target, or else the orange faction.</summary>
    internal void DongHanWeiYaChangeBuDui() =>
        DesertPlayer(troop => map.City(troop.tocityid).yanse is var owner && !map.IsPlayer(owner) ? owner : chengse);

    /// <summary>The player's troops join the traitor.</summary>
    internal void BenNengSiChangeBuDui() => DesertPlayer(_ => danzi);

    /// <summary>Every general and troop that is not the player's joins the immortals.</summary>
    internal void FengShenChangeJiangLin()
    {
        RecolourGenerals(general => !map.IsPlayer(general.yanse), fen);
        RecolourTroops(troop => !map.IsPlayer(troop.yanse), _ => fen);
    }

    /// <summary>Removes every general of this name.</summary>
    internal void DeleteJiangLingByName(string name) => DeleteJiangLingList(Roster.FindAll(general => general.name == name));

    /// <summary>Whether the player has a general of this name.</summary>
    internal bool IsHasSelfJiangLing(string name) => Roster.Exists(general => general.name == name && map.IsPlayer(general.yanse));

    /// <summary>Stations one of the groups of <see cref="StoryGeneral"/> in a city.</summary>
    internal void AddStoryGenerals(string group, string yanse, int cityid)
    {
        foreach (var template in StoryGeneral.Group(group))
        {
            var general = template.Copy();
            general.id = map.Chance.NewId();
            general.yanse = yanse;
            general.suozaicity = cityid;
            if (general.name == "")
                general.name = map.Stored.GetJiangLingNameByRandom(Scenarios.CityList(21), "");
            AddJiangLing(general);
        }
    }

    void DesertPlayer(Func<TBuDuiModel, string> colourOf)
    {
        RecolourTroops(troop => map.IsPlayer(troop.yanse), colourOf);
        foreach (var troop in Troops)
            troop.iszhuzha = false;
    }
}
