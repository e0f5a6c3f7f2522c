/*
 * Offers the player's cities as tiles and makes the chosen one the capital. A tile only sets
 * chooseCity; the button stores it, updates the caption's capital and calls the owner back.
 */
namespace Shanhe.Game.Domestic;

/// <summary>Moves the capital (shoudu) to any city of the player's.</summary>
sealed class ShouDuPanelManager : ModalPanel
{
    readonly DLLController stored;
    readonly Action moved;
    CityModel? capital, chooseCity;

    public ShouDuPanelManager(DLLController stored, Action moved) : base("迁都", new PanelSize(1700, 900))
    {
        (this.stored, this.moved) = (stored, moved);
        var cities = stored.GetMyAllCityList();
        // Find gives null when no city is marked as capital. The caption then reads "暂无" and the
        // button stays disabled until a city is chosen.
        capital = chooseCity = cities.Find(city => city.isducheng == 1);
        var tiles = cities.Select(city =>
            Choice(ChooseCity, city, Column(Picture($"City{city.dengji}").Height(120), Label(city.mingcheng).TextCenter()).Gap(0))
                .ChosenWhen(() => city == chooseCity));
        Body = Column(
            Row(Stat("capital", "当前首都", () => capital?.mingcheng ?? "暂无").Grow(), Caption("首都失守，钱币、粮食和宝石都会损失一半。")),
            ScrollList("", Grid(6, tiles)).Grow(),
            Actions(MainButton("迁都", BtnQianDu).Silent().EnabledWhen(() => chooseCity is not null)));
    }

    void ChooseCity(CityModel city) => chooseCity = city;

    void BtnQianDu()
    {
        // The new capital is stored before moved runs, so that the caller's refresh can already
        // read it.
        stored.SetMyDuCheng(capital = chooseCity!);
        Comm.ShowTip($"已经迁都至{capital.mingcheng}!  都城至关重要，务必守住都城!");
        moved();
    }
}
