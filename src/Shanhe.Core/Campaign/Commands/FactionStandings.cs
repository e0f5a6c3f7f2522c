/*
 * Joins the stored cities, grouped by colour, to the stored generals of that colour, so a faction
 * left with generals but no city is absent.
 */
namespace Shanhe.Core.Campaign.Commands;

public static class FactionStandings
{
    /// <summary>Every faction that holds a city, the largest first, as of the last save point.</summary>
    public static List<TShiLiModel> Of(DLLController stored)
    {
        var scenario = stored.GetCurrentRecord().citylistname;
        // Generals count whatever their state; a colour without any yields an empty group, not an
        // exception.
        var generals = stored.GetAllJiangLingList().ToLookup(general => general.yanse);
        // Average throws on an empty sequence, so DefaultIfEmpty supplies a 0; the cast truncates,
        // making levels 3 and 4 average 3. Ties keep the order in which colours first appear among
        // the cities.
        return
        [
            .. stored.GetAllCityList().Where(city => city.yanse != GameConfig.grey).GroupBy(city => city.yanse)
                .Select(cities => new TShiLiModel
                {
                    yanse = cities.Key,
                    mingcheng = GameConfig.GetShiLiNameByYanSe(cities.Key, scenario),
                    citycount = cities.Count(),
                    jianglingcount = generals[cities.Key].Count(),
                    binglicount = generals[cities.Key].Sum(general => general.bingli) + cities.Sum(city => city.bingli),
                    pingjunlevel = (int)generals[cities.Key].Select(general => general.level).DefaultIfEmpty().Average(),
                })
                .OrderByDescending(faction => faction.citycount),
        ];
    }
}
