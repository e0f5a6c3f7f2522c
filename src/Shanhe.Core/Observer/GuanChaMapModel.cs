namespace Shanhe.Core.Observer;

/// <summary>A map of the observer mode (guancha).</summary>
/// <param name="shilicount">The number of factions as the map list gives it, which no rule checks.</param>
/// <param name="youxishijian">The day on which a game starts.</param>
/// <param name="bili">Map units to one unit of the scene, in which speeds and distances are given.</param>
/// <param name="Board">The campaign scenario whose board and city positions it borrows. Its roads are its own.</param>
public sealed record GuanChaMapModel(int id, string mingcheng, int shilicount, DateOnly youxishijian, float bili, MapModel Board)
{
    public string citylist => Scenarios.CityList(id);

    public int citycount => Board.citycount;
}
