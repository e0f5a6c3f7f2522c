namespace Shanhe.Core.Catalog;

/// <summary>The nine cells that describe a general in the tables of story generals and of stage rewards.</summary>
static class GeneralCells
{
    public static TJiangLingModel Read(DataTable.Row row) => new()
    {
        name = row.Text("name"),
        leixing = row.Text("class"),
        touxiang = row.Text("portrait"),
        bingzhong = row.Int("troop kind"),
        tongshuai = row.Int("leadership"),
        wuli = row.Int("strength"),
        zhili = row.Int("intelligence"),
        tili = row.Int("stamina"),
        wujiangji = row.Int("skill"),
    };
}
