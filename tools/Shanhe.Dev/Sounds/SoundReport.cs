using System.Diagnostics;
using Shanhe.Core.Battle;
using Shanhe.Core.Common;
using Shanhe.Core.Models;
using Shanhe.Dev.Play;
using Shanhe.Engine.Audio;
using Shanhe.Engine.Nodes;
using Shanhe.Game.Sound;

namespace Shanhe.Dev.Sounds;

/// <summary>
/// Every sound of the bank, and the mix of a 256-unit siege, as 16-bit WAV files, with the figures that a listener's complaints
/// come down to: a peak, an offset, clipped samples, a hiss, and how late a sound lands.
/// </summary>
static class SoundReport
{
    const int Rate = Mixer.SampleRate;

    /// <summary>How much of the siege is mixed, and the stretch of it whose figures are printed: the loudest.</summary>
    const int BattleSeconds = 90, BusiestSeconds = 5;

    public static void Write(string folder, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        var bank = new SoundBank();
        output.WriteLine("name peak dc clipped above_10k_db landing_ms");
        foreach (var name in bank.Names.Order(StringComparer.Ordinal))
        {
            var samples = bank.SamplesOf(name).Result.Samples.ToArray().Select(sample => sample / Mixer.FullScale).ToArray();
            Report(folder, name, samples, output);
        }

        var mix = Siege(bank);
        Report(folder, "battle-mix", mix, output);
        Report(folder, "battle-busiest", Busiest(mix, BusiestSeconds * Rate), output);

        var stops = StopSteps.Measure(bank).ToList();
        var steps = stops.Select(stop => stop.AtStop).Order().ToList();
        output.WriteLine(FormattableString.Invariant(
            $"music-stop step_median {steps[steps.Count / 2]:0.0000} step_max {steps[^1]:0.0000} worst_over_own {stops.Max(stop => stop.AtStop / stop.Own):0.00}"));
    }

    static void Report(string folder, string name, float[] samples, TextWriter output)
    {
        var file = Path.Combine(folder, name + ".wav");
        Wave.Write(file, samples);
        Spectrogram(file);
        var peak = samples.Max(MathF.Abs);
        var clipped = samples.Count(sample => MathF.Abs(sample) >= 1);
        output.WriteLine(FormattableString.Invariant(
            $"{name} {peak:0.000} {samples.Average(sample => (double)sample):0.0000} {clipped} {Spectrum.AboveDb(samples, 10_000):0.0} {Landing(samples, peak):0}"));
    }

    /// <summary>Milliseconds from the start to the first sample within 20 dB of the peak.</summary>
    static double Landing(float[] samples, float peak) =>
        1000.0 * Array.FindIndex(samples, sample => MathF.Abs(sample) >= peak / 10) / Rate;

    /// <summary>The siege fought by the game's own rules, its sounds mixed as the device would take them, a frame at a time.</summary>
    static float[] Siege(SoundBank bank)
    {
        var mixer = new Mixer(bank) { IsAudible = true };
        foreach (var name in bank.Names)
            bank.SamplesOf(name).Wait();
        var setup = BattleSetup.ForCampaign(BattleSetUps.GreatSiege(), new TRecordModel(), new TKeJiModel());
        var field = new Battlefield(setup, new SeededChance(1), new Listener(mixer));
        new PlayerOrders(field).HouJiangTuJi();
        field.HuiFuPause();

        var mix = new float[BattleSeconds * Rate];
        var frame = Rate / 60;
        for (var at = 0; at + frame <= mix.Length && !field.isEnd; at += frame)
        {
            field.Step(Stage.FrameTime);
            mixer.Mix(mix.AsSpan(at, frame));
        }
        return mix;
    }

    static float[] Busiest(float[] samples, int length)
    {
        var (power, best, bestAt) = (0.0, -1.0, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            power += samples[i] * samples[i];
            if (i >= length)
                power -= samples[i - length] * samples[i - length];
            if (i >= length - 1 && power > best)
                (best, bestAt) = (power, i - length + 1);
        }
        return samples[bestAt..(bestAt + length)];
    }

    /// <summary>Draws the file's spectrogram beside it, if sox is there to draw it.</summary>
    static void Spectrogram(string file)
    {
        try
        {
            using var sox = Process.Start(new ProcessStartInfo("sox", [file, "-n", "spectrogram", "-o", Path.ChangeExtension(file, ".png")])
            {
                RedirectStandardError = true,
            });
            sox?.StandardError.ReadToEnd();
            sox?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
        }
    }

    sealed class Listener(Mixer mixer) : IBattleListener
    {
        public void PlayYinXiaoByPathAndYinLiang(string path, float yinliang) => mixer.Play(path, yinliang);

        public void PlayWeaponSound(string path, float yinliang) => mixer.Play(path, yinliang, yields: true);

        public void UnitHit(SoldierManager unit, int loss, bool isCritical) { }

        public void BattleEnded(BattleOutcome outcome) { }
    }
}
