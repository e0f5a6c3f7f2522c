/*
 * Lays out the closing screen that its subclasses fill with their own title, picture, verse and
 * sound. The constructor builds the whole body and reads the chronicle from the map's stored
 * campaign; Start plays the sound. The button runs BtnEnd, which a subclass can override to act
 * before the main menu loads.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Notices;

/// <summary>The end of a campaign: a picture and a verse beside the whole chronicle.</summary>
abstract class EndScreen : ModalPanel
{
    readonly string sound;

    protected EndScreen(MainGameSceneManager map, string title, string picture, string verse, string sound)
        : base(title, new PanelSize(2100, 920), canClose: false)
    {
        this.sound = sound;
        Body = Row(
            Column(Picture(picture).Height(420), Heading(verse).Wrapped().TextCenter().Grow(), Actions(MainButton("结束", BtnEnd)))
                .Width(900),
            Column(Stat("chronicle", "", Heading("大事记")), ChronicleList.Create(map.Stored.GetTGameLog()).Grow()).Grow()).Gap(48);
    }

    protected override void Start() => Comm.PlayYinXiaoByPathAndYinLiang(sound, 1);

    protected virtual void BtnEnd() => Comm.LoadScene(SceneNames.MainMenu);
}
