namespace Shanhe.CloudServer;

/// <summary>The ranked seasons: one a calendar month, by the server's clock.</summary>
sealed class Seasons(Database database, Players players, DateTime now)
{
    const int ArchivedPlayers = 10;

    /// <summary>The hours in which the realm is closed for the new season.</summary>
    public bool IsSettling => now is { Day: 1, Hour: >= 2 and < 6 };

    /// <summary>Begins this month's season if that is due. The first of all brings the computer's opponents.</summary>
    public void Turn()
    {
        var month = 100 * now.Year + now.Month;
        switch (database.Query($"SELECT month FROM season WHERE closed IS NULL", row => row.Int("month")))
        {
            case []:
                ComputerOpponents.Enrol(players);
                break;
            case [var running] when running < month:
                var topList = SeasonTopList.Format(players.Top(ArchivedPlayers));
                database.Execute($"UPDATE season SET top_list = {topList}, closed = {StoredTime.Format(now)} WHERE closed IS NULL");
                players.ZeroPoints();
                break;
            default:
                return;
        }
        database.Execute($"INSERT INTO season(month) VALUES({month})");
    }

    /// <summary>The closed seasons, newest first.</summary>
    public List<HPaiWeiSaiJiModel> Past() => database.Query(
        $"SELECT * FROM season WHERE closed IS NOT NULL ORDER BY id DESC",
        row => new HPaiWeiSaiJiModel
        {
            id = row.Int("id"),
            xuhao = row.Int("id"),
            mingcheng = $"{row.Int("month") / 100}年{row.Int("month") % 100}月",
            wanjia = row.Text("top_list"),
            shijian = row.Text("closed"),
        });
}
