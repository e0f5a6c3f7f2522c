/*
 * Drives the real game window through an actual pinyin engine, then checks where the candidate
 * list appears and which name reaches the save. A windowless twin repeats each press, so it can
 * say which scene to wait for and where a control lies. One driver prepares the data folder, the
 * window plays on it, and a later driver reopens it to read the name, each closed before the next
 * begins.
 */
using System.Diagnostics;
using Shanhe.Dev.Bench;
using Shanhe.Dev.Play;
using SkiaSharp;

namespace Shanhe.Game.Tests.Desktop;

/// <summary>These need Xvfb, xdotool and ibus with its pinyin engine. <c>SHANHE_BUILD</c> names a published build to try.</summary>
[Trait("Needs", "Xvfb")]
public sealed class InputMethodTests
{
    const string CloudKey = "25";

    [Theory]
    [InlineData("BtnLiBao", "BtnXingMing")] // the divine general's name
    [InlineData("BtnYunJie", "BtnSaveXingMing")] // the name in the cloud realm
    public void Pinyin_typed_into_a_field_composes_Chinese_with_the_candidates_beside_the_field(string page, string keep)
    {
        using var data = new ScratchFolder();
        using (var first = new GameDriver(data.Path))
            first.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha(CloudKey);

        using (var ime = new PinyinInputMethod(data["input-method"]))
        using (var window = new WindowedGame(data.Path, Environment.GetEnvironmentVariable("SHANHE_BUILD"), onDisplay: ime.Start))
        {
            using var twin = new GameDriver(window: window.Size);
            // The twin is not given the window's folder, so it needs the same unlocking call to
            // follow the same pages.
            twin.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha(CloudKey);
            foreach (var control in new[] { "OnLoginButtonClick", page, "InputName" })
            {
                window.WaitForScene(twin.SceneName);
                Thread.Sleep(500); // for the page's first reply from the server
                window.Click(twin.Aim(twin.Find(control)));
                // Pressed after the window's click, so that the next pass takes its scene and
                // control from the page this one leads to.
                twin.Press(control);
            }
            var field = window.OnScreen(twin.Find("InputName").Bounds);
            var candidates = Compose(ime, "zhongguoren");
            Assert.True(candidates.Left < field.Right && candidates.Right > field.Left, $"The candidates at {candidates} miss the field at {field}.");
            // The list may open below the field or above it: with the field's bottom at 400, a top
            // from 353 to 447 passes.
            Assert.True(
                Math.Abs(candidates.Top - field.Bottom) < 48 || Math.Abs(candidates.Bottom - field.Top) < 48,
                $"The candidates at {candidates} are not beside the field at {field}.");

            ime.Press("space");
            // Eventually stops only on a value, so a vanished list becomes true and one still
            // shown becomes null.
            Assert.NotNull(Eventually(() => ime.CandidateWindow() is null ? true : (bool?)null, TimeSpan.FromSeconds(10)));
            Thread.Sleep(500);
            window.Click(twin.Aim(twin.Find(keep)));
            Thread.Sleep(1000);
            Assert.Equal(0, window.Close());
        }

        using var later = new GameDriver(data.Path);
        var kept = page == "BtnLiBao" ? later.Game.Dll.GetGameConfigModel().shengjiangname : later.Game.Yun.GetYunRecord().username;
        Assert.Equal("中国人", kept);
    }

    // The field takes the keys only once the game has seen the click on it, which a busy machine may delay.
    static SKRectI Compose(PinyinInputMethod ime, string pinyin)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            ime.UsePinyin();
            ime.Press("BackSpace", times: 12); // a name may be there already
            ime.Type(pinyin);
            if (Eventually(ime.CandidateWindow, TimeSpan.FromSeconds(3)) is { } shown)
                return shown;
        }
        throw new PlayException($"Typing {pinyin} brought up no candidates from the engine '{ime.Engine}'.");
    }

    /// <summary>
    /// Looks every 100 ms until there is a value, and returns null once patience runs out.
    /// </summary>
    static T? Eventually<T>(Func<T?> look, TimeSpan patience) where T : struct
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(100))
        {
            if (look() is { } seen)
                return seen;
        }
        return null;
    }
}
