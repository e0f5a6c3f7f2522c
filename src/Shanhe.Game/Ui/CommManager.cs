using Shanhe.Core.Storage;
using Shanhe.Engine.Audio;

namespace Shanhe.Game.Ui;

/// <summary>What every screen does: places panels, shows messages, plays sounds and moves on to the next scene.</summary>
sealed class CommManager(Stage stage, Mixer mixer, SoundSwitches switches)
{
    /// <summary>Lays a panel over the active scene.</summary>
    public T AddPrefab<T>(T panel) where T : Node => stage.Scene!.Add(panel);

    /// <summary>The message box, without a sound.</summary>
    public GameTipManager ShowTip(string content, Rgba? color = null, Action? onOk = null, string title = "游戏提示") =>
        AddPrefab(new GameTipManager(title, content, (color ?? GameConfig.FontHuiSe).OnLacquer(), onOk));

    /// <summary>
    /// Shows what a rule has to say, a refusal or an outcome, in its colour and with its sound. Returns whether it said anything:
    /// null is a rule that went ahead without a word.
    /// </summary>
    public bool Show(Notice? notice, Action? onOk = null)
    {
        if (notice is null)
            return false;
        if (notice.Alerts)
            PlayYinXiaoAlertMusic();
        ShowTip(notice.Text, notice.Color, onOk);
        return true;
    }

    /// <summary>The yes/no dialog.</summary>
    public void Confirm(string question, Action? onYes, Action? onNo = null, string title = "游戏确认") =>
        AddPrefab(new ConfirmDialogManager(title, question, onYes, onNo));

    public void LoadScene(string name) => stage.LoadScene(name);

    /// <summary>Goes where a scene's way back or out leads, at once or once the click has sounded.</summary>
    public void Go(WayBack way)
    {
        if (way.AfterClick)
            LoadSceneWithDelay(way.To);
        else
            LoadScene(way.To);
    }

    /// <summary>Loads a scene once the button's click has sounded, or at once when sound effects are off.</summary>
    public void LoadSceneWithDelay(string name) => stage.LoadScene(name, switches.EffectsOn ? mixer.Bank.LengthOf("button") : 0);

    /// <summary>The click. Buttons play it by themselves.</summary>
    public void PlayButtonMusic() => PlayYinXiaoByPathAndYinLiang("button", 1);

    /// <summary>The alert that goes with a refusal.</summary>
    public void PlayYinXiaoAlertMusic() => PlayYinXiaoByPathAndYinLiang("alert", 1);

    /// <summary>The tone that confirms a completed action.</summary>
    public void PlayYinXiaoTipMusic() => PlayYinXiaoByPathAndYinLiang("tip", 1);

    /// <summary>Plays a sound effect once at a volume (<paramref name="yinliang"/>), unless effects are off.</summary>
    public void PlayYinXiaoByPathAndYinLiang(string name, float yinliang)
    {
        if (switches.EffectsOn)
            mixer.Play(name, yinliang);
    }

    /// <summary>Plays a unit's blow or shot, unless effects are off: when the voices run out, it gives way to any other sound.</summary>
    public void PlayWeaponSound(string name, float yinliang)
    {
        if (switches.EffectsOn)
            mixer.Play(name, yinliang, yields: true);
    }

    /// <summary>Loops music until the scene ends, unless music is off.</summary>
    public void PlayBgMusicByPathAndYinLiang(string name, float yinliang)
    {
        if (switches.MusicOn)
            mixer.PlayMusic(name, yinliang);
    }

    public void StopMusic() => mixer.StopMusic();

    /// <summary>Lets go of the music that the last scene played, unless this one has taken it up.</summary>
    public void LetGoOfStoppedMusic() => mixer.LetGoOfStoppedMusic();
}
