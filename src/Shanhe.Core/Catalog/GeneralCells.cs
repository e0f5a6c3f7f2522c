namespace Shanhe.Core.Catalog;

/// <summary>The nine cells that describe a general in the tables of story generals and of stage rewards.</summary>
static class GeneralCells
{
    public static TJiangLingModel Read(DataTable.Row row) => new()
    {
        name = row.Text(),
        leixing = row.Text(),
        touxiang = row.Text(),
        bingzhong = row.Int(),
        tongshuai = row.Int(),
        wuli = row.Int(),
        zhili = row.Int(),
        tili = row.Int(),
        wujiangji = row.Int(),
    };
}
