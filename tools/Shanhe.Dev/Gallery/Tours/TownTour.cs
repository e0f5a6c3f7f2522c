/*
 * Pictures the town's rooms and the panels opened in them. Prosper first stores a campaign with
 * goods, weapons and captives, and the town scene is loaded only afterwards, so that it opens on
 * that state. Visit handles what closes again after its picture, while Page leaves its room open
 * for the steps that follow.
 */
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery.Tours;

sealed class TownTour : ITour
{
    public string Name => "town";

    public void Walk(GameDriver game, Action<string> shoot)
    {
        Prosper(game);
        game.Load(SceneNames.NeiZheng);
        game.Press("BtnOk");
        shoot("report");
        game.Dismiss();
        shoot("scene");

        Visit("capital", "press BtnDuCheng");
        Visit("hall", "press 大殿");
        Visit("hall-results", "press 大殿\npress BtnNeiZheng\nwait 2");
        Visit("technology", "press 科技厅\npress BtnShengJiGongJi\npress BtnShengJiGongJi\npress BtnShengJiNongYe");
        Visit("granary", "press 大司农\nslide SliderQianToLiangChange 1200");
        Visit("training", "press 校场");
        Visit("prison", "press 监狱");

        // The rooms are pages, which Esc leaves: only what opens over them is a visit.
        Page("office", "press 幕府\nwait 2");
        Page("office-guest", "press ClickJiangLing");
        // BtnBack leaves the office first; the visits after this need the store still open beneath
        // them.
        Page("store", "press BtnBack\npress 道具库");
        Visit("store-shop", "press BtnGouMai");
        Visit("store-use", "press BtnShiYong\npress ChoooseDaoJu #3");
        Page("armoury", "press BtnBack\npress 武器库");
        Visit("armoury-equip", "press BtnZhuangBei\npress BtnZhuangBei\ndismiss");
        Visit("armoury-forge", "press BtnDuanZao");
        Visit("armoury-collection", "press BtnWuQiDaShi");

        void Visit(string name, string way) => game.Visit(way, () => shoot(name));

        // Nothing is closed here, so the next page's way must begin by leaving this one.
        void Page(string name, string way)
        {
            game.Run(way);
            shoot(name);
        }
    }

    /// <summary>A campaign some way in: rich, well armed, and with captives.</summary>
    static void Prosper(GameDriver game)
    {
        var stored = game.OpenCampaign(map: 8, nandu: Difficulty.Hell).Stored;
        stored.SaveGameConfigModel(new() { ispanluan = "1" });
        stored.EditRecord(record => (record.money, record.food, record.baoshi) = (12600, 9800, 340));
        stored.RecordToNextYue();
        stored.AddDaoJu(ItemKind.ExperienceBook);
        // Leaves out indices 1, 4, 7 and so on: of the first six weapons, 0, 2, 3 and 5 are added,
        // so the collection shows both owned and missing ones.
        foreach (var kind in GameConfig.GameWuQiList.Where((_, index) => index % 3 != 1))
            stored.AddWuQi(kind);
        // Takes the last three blue generals, and throws if there are fewer. The changes below are
        // made on these models and then written back by UpDataJiangLinList.
        var captives = stored.GetJiangLingListByYanSe(GameConfig.blue)[^3..];
        captives.ForEach(captive => (captive.zhuangtai, captive.suozaicity, captive.bingli) = (GeneralState.Captive, 0, 0));
        stored.UpDataJiangLinList(captives);
    }
}
