/*
 * Lets the player on to the main menu once the platform has passed him, and keeps the pass in the
 * store so that later starts skip the check. The session resumed in Start and the login button
 * both end in Checked.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>The first scene: the login and its real-name (shiming) check, passed once on each device.</summary>
sealed class ShiMingSceneManager : GameScene
{
    const string PassedKey = "TShiMing";

    public ShiMingSceneManager(GameContext game) : base(game) => AddRange(
        Backdrop(MainMenuSceneManager.BackdropKey),
        GameTitle.Create().At(420, 110),
        Card(
            Label("以本机账号进入，无需填写任何个人信息。").TextCenter(),
            Actions(Button("退出", BtnQuitGame).Silent(), MainButton("登录", OnLoginButtonClick)))
            .Gap(24).Pad(64, 40).Aligned(Align.Center, Align.End).Shift(0, -120));

    protected override void Start()
    {
        if (Game.Store.GetString(PassedKey) != "")
        {
            Comm.LoadScene(SceneNames.MainMenu);
            return;
        }
        Game.Sdk.InitSDK();
        Await(Game.Sdk.Resume(), Checked);
    }

    void OnLoginButtonClick() => Await(Game.Sdk.LogIn(), Checked);

    void BtnQuitGame() => Game.Quit();

    void Checked(bool passed)
    {
        // A failed check leaves the scene as it is, with the login button there for another try.
        if (!passed)
            return;
        Game.Store.SetString(PassedKey, "Login");
        Comm.LoadScene(SceneNames.MainMenu);
    }
}
