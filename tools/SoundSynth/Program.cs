/*
 * Renders each effect of the catalogue to a WAV file, then the music, and writes a JSON list that
 * maps sound names to file paths. Main reads the options, settles the output folder, and sends
 * each recipe through RenderEffect, while WriteMusic renders the tune and hands it to Encode. The
 * list is written after the rendering because the music's extension depends on whether encoding
 * worked. The exit code is 0 on success, 1 when an effect's length is out of range, and 2 for bad
 * arguments or no output folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Quenlore.Tools.SoundSynth.Dsp;
using Quenlore.Tools.SoundSynth.Effects;
using Quenlore.Tools.SoundSynth.Music;

namespace Quenlore.Tools.SoundSynth;

/// <summary>
/// Writes every sound effect and the music of the game under assets/sounds, and the name-to-file list
/// sounds.json. Usage: SoundSynth [--out DIR] [--only NAME] [--no-music] [--keep-wav]
/// </summary>
internal static class Program
{
    private const int SampleRate = 44100;
    private const string MusicName = "DST-PortTown";
    private const string SoundFolder = "SFX";
    private const double ShortestEffect = 0.05;
    private const double LongestEffect = 0.8;
    /// <summary>
    /// Seconds added to a recipe's own length for its tail, capped by LongestEffect: a 0.3 s recipe
    /// gets a 0.6 s clip, a 0.6 s one gets 0.8 s rather than 0.9 s.
    /// </summary>
    private const double RingAllowance = 0.3;
    private const double TailThresholdDb = -48;
    private const double FadeIn = 0.002;
    private const double TopCutoff = 11000;
    private const double PeakCeilingDb = -1;
    private const string OggQuality = "5";

    private static int Main(string[] args)
    {
        string? outDir = null;
        string? only = null;
        bool music = true;
        bool keepWav = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option that comes last, without its value, to the usage
                // message; ++i consumes the value so that it is not read as an option itself.
                case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--no-music": music = false; break;
                case "--keep-wav": keepWav = true; break;
                default:
                    Console.Error.WriteLine("usage: SoundSynth [--out DIR] [--only NAME] [--no-music] [--keep-wav]");
                    return 2;
            }
        }
        outDir ??= DefaultOutput();
        if (outDir is null)
        {
            Console.Error.WriteLine("could not find the repository root (Quenlore.slnx); pass --out");
            return 2;
        }
        string sfxDir = Path.Combine(outDir, SoundFolder);
        Directory.CreateDirectory(sfxDir);

        // Ordinal sorting keeps the order of entries in sounds.json independent of catalogue order
        // and of the machine's culture.
        var manifest = new SortedDictionary<string, string>(StringComparer.Ordinal);
        bool allGood = true;
        foreach (EffectRecipe recipe in EffectCatalogue.All)
        {
            string file = recipe.Name + ".wav";
            manifest[recipe.Name] = SoundFolder + "/" + file;
            // The manifest entry is set before this skip, so a run with --only still lists the
            // whole catalogue.
            if (only is not null && only != recipe.Name) continue;
            Clip clip = RenderEffect(recipe);
            WavFile.Write(Path.Combine(sfxDir, file), SampleRate, clip.Samples);
            // The extra millisecond tolerates a clip that lands just over the limit through
            // rounding.
            bool inRange = clip.Seconds >= ShortestEffect && clip.Seconds <= LongestEffect + 0.001;
            // A bad length does not stop the run; it only turns the exit code to 1 at the end.
            allGood &= inRange;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{recipe.Name,-22} {clip.Seconds * 1000,4:F0} ms  peak {20 * Math.Log10(clip.Peak()),5:F1} dB  loudness {clip.Loudness(),5:F1} dB{(inRange ? "" : "  LENGTH OUT OF RANGE")}"));
        }

        // When the music is not rendered in this run, its entry follows what is on disk: the Ogg
        // if there is one, else the WAV name.
        string musicFile = File.Exists(Path.Combine(sfxDir, MusicName + ".ogg")) ? MusicName + ".ogg" : MusicName + ".wav";
        if (music && (only is null || only == MusicName)) musicFile = WriteMusic(sfxDir, keepWav);
        manifest[MusicName] = SoundFolder + "/" + musicFile;

        // Cleans up only on a run without --only. Manifest values carry the folder prefix, so they
        // are cut to bare file names for the comparison.
        if (only is null) RemoveStale(sfxDir, manifest.Values.Select(Path.GetFileName).ToHashSet());
        WriteManifest(Path.Combine(outDir, "sounds.json"), manifest);
        return allGood ? 0 : 1;
    }

    private static Clip RenderEffect(EffectRecipe recipe)
    {
        // room to ring past the recipe's own length; whatever is still sounding at the limit fades out
        var clip = new Clip(Math.Min(recipe.Seconds + RingAllowance, LongestEffect), SampleRate);
        // Seeding from the name ties an effect's random numbers to its recipe and not to its place
        // in the catalogue.
        recipe.Build(clip, new Rng(recipe.Name));
        clip.RemoveDc();
        // nothing in these effects needs the top octave; without it they stay sweet on small speakers
        clip.Filter(FilterKind.LowPass, TopCutoff);
        clip.TrimTail(TailThresholdDb, ShortestEffect);
        // The fade-out is a fifth of the length left after trimming, held between 12 and 150 ms:
        // 0.05 s gives 12 ms, 0.4 s gives 80 ms, 0.8 s gives 150 ms.
        clip.FadeEnds(FadeIn, Math.Clamp(clip.Seconds * 0.2, 0.012, 0.15));
        // Loudness comes last because the filter, trim and fades before it all change the level.
        clip.NormaliseLoudness(recipe.LoudnessDb, PeakCeilingDb);
        return clip;
    }

    /// <summary>Renders the loop; encodes it to Ogg Vorbis when oggenc is installed (a tenth of the size), else keeps the WAV.</summary>
    private static string WriteMusic(string sfxDir, bool keepWav)
    {
        var watch = Stopwatch.StartNew();
        Console.WriteLine($"{MusicName}:");
        var (left, right) = MusicRenderer.Render(SampleRate, Console.WriteLine);
        string wav = Path.Combine(sfxDir, MusicName + ".wav");
        WavFile.Write(wav, SampleRate, left, right);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {left.Length / (double)SampleRate:F2} s stereo, rendered in {watch.Elapsed.TotalSeconds:F1} s"));

        string ogg = Path.Combine(sfxDir, MusicName + ".ogg");
        if (!Encode(wav, ogg))
        {
            Console.WriteLine("  oggenc not found: keeping the WAV (apt-get install vorbis-tools for OGG)");
            // An Ogg from an earlier run would otherwise be picked over this newer WAV by the next
            // run that skips the music.
            if (File.Exists(ogg)) File.Delete(ogg);
            return MusicName + ".wav";
        }
        if (!keepWav) File.Delete(wav);
        return MusicName + ".ogg";
    }

    /// <summary>
    /// Returns false when oggenc cannot be started, which makes the caller fall back to WAV; a
    /// non-zero exit code throws instead and ends the run.
    /// </summary>
    private static bool Encode(string wav, string ogg)
    {
        // Arguments go in through ArgumentList, so paths with spaces need no quoting.
        var start = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true };
        // a fixed stream serial keeps the file identical from run to run
        foreach (string a in new[] { "-Q", "-q", OggQuality, "--serial", "1", "-o", ogg, wav }) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            process.StandardOutput.ReadToEnd();
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException("oggenc failed: " + errors);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the executable is missing.
            return false;
        }
    }

    /// <summary>
    /// Looks only at .wav and .ogg files directly in the folder; other files and subfolders stay
    /// untouched.
    /// </summary>
    private static void RemoveStale(string sfxDir, HashSet<string?> keep)
    {
        foreach (string path in Directory.EnumerateFiles(sfxDir))
        {
            string name = Path.GetFileName(path);
            bool sound = name.EndsWith(".wav", StringComparison.Ordinal) || name.EndsWith(".ogg", StringComparison.Ordinal);
            if (sound && !keep.Contains(name))
            {
                Console.WriteLine("removing stale " + name);
                File.Delete(path);
            }
        }
    }

    private static void WriteManifest(string path, SortedDictionary<string, string> manifest)
    {
        using var stream = File.Create(path);
        // Declared after the stream, so it is disposed first and flushes its buffered JSON while
        // the stream is still open.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (name, file) in manifest) json.WriteString(name, file);
        json.WriteEndObject();
    }

    /// <summary>
    /// Climbs from the current directory to the first folder holding Quenlore.slnx, so the tool can
    /// be started from any folder below it; null means the root of the drive was passed without a
    /// match.
    /// </summary>
    private static string? DefaultOutput()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quenlore.slnx"))) return Path.Combine(dir.FullName, "assets", "sounds");
        }
        return null;
    }
}
