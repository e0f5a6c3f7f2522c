/*
 * Builds the panel once, in its constructor, from the stored record, the cities and the faction
 * standings. The schematic map on the left gets the cities, the roads looked up by the record's
 * citylistname and the marching troops; the column on the right gives the map's name, the
 * difficulty and a row for each standing.
 */
using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Game.Map.Panels;

/// <summary>The whole scenario at a glance: who holds which city, the capitals, and the troops on the march.</summary>
sealed class ShiLiMapPanelManager : CampaignPanel
{
    public ShiLiMapPanelManager(CampaignAccess campaign) : base(campaign.Map, "势力地图", PanelSize.Full)
    {
        var stored = campaign.Stored;
        var (record, cities) = (stored.GetCurrentRecord(), stored.GetAllCityList());
        var roads = Roads.Of(record.citylistname).Select(road => road.pathList);
        // In the town there is no map to ask for troops, so the sketch gets an empty list.
        var sketch = new SchematicMap(cities, roads)
        {
            MarksCapitals = true,
            Troops = [.. campaign.Map?.buduiObjects.Select(troop => (troop.Position, troop.buduimodel.yanse)) ?? []],
        };
        var legend = FactionStandings.Of(stored).Select(faction =>
            ListRow(FactionColors.Flag(faction.yanse), Label(faction.mingcheng).Grow(), Caption($"{faction.citycount}座")));

        Body = Row(
            sketch.Grow(),
            Column(
                Heading($"地图: {record.mapname}"),
                Label($"难度: {GameConfig.GetChineseNanDuByXuHao(record.nandu)}").Colored(CampaignColors.OfDifficulty(record.nandu)),
                Stat("capital", "我方首都", Label("")),
                ScrollList("天下已无势力", legend).Grow()).Width(520)).Gap(24);
    }
}
