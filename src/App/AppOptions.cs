/*
 * Turns the command line into one options object that other code reads. Parse walks the arguments
 * once from left to right, and the small readers below it take an option's value, move the shared
 * index past it and check it. Bad input ends parsing with an ArgumentException whose message names
 * the option. Combinations of options are not checked here.
 */
using System.Globalization;

namespace App;

/// <summary>The program's command line.</summary>
internal sealed class AppOptions
{
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public double Seconds { get; private set; } = 10;
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Counted in seconds, and stored even when no screenshot path was given.
    /// </summary>
    public double ScreenshotAfter { get; private set; } = 3;
    public bool Offline { get; private set; }
    public string? MicFile { get; private set; }
    public string? RecordAudioPath { get; private set; }
    public bool Help { get; private set; }
    public bool ListGames { get; private set; }
    /// <summary>
    /// Null means no monkey run; zero and negative seeds are valid, so test for null and not for
    /// zero.
    /// </summary>
    public int? MonkeySeed { get; private set; }
    public bool QuitAfterFirstPicture { get; private set; }
    /// <summary>
    /// Kept as typed: parsing does not check that such a game exists.
    /// </summary>
    public string? PlayName { get; private set; }
    public TypeLevelPlay PlayMode { get; private set; } = TypeLevelPlay.NORMAL;
    public bool AutoPlay { get; private set; }
    /// <summary>
    /// Tells a typed --seconds 10 from the default of 10, which matters because the usage text
    /// promises a different default for --play.
    /// </summary>
    public bool SecondsGiven { get; private set; }

    public const string Usage = """
        Usage: OrvalenMinigames [options]
          --data-dir DIR            keep saves and logs in DIR instead of the user's data folder
          --headless --seconds N    run without a window for N seconds (unscaled), then exit
                                    (exit code 1 if game code threw)
          --screenshot FILE         write a PNG of the window to FILE, then exit
          --after SECONDS           when to take that screenshot (default 3)
          --offline                 start with the network reported as unreachable
          --mic-file FILE           use a WAV file as the microphone when none is present
          --list-games              print the lobby's games, one a line: value, name, display name
          --monkey SEED             play seeded random taps, drags, holds and back keys for --seconds,
                                    then check the way home (exit 1 on a game-code exception or
                                    when neither the back key nor the home request reaches the lobby)
          --record-audio FILE       write the run's master mix to FILE (16-bit WAV)
          --play NAME               open the mini-game NAME (a LEVEL_NAME member, e.g. LVL_FLOWER) from
                                    the lobby; with --headless the run ends at its result and prints
                                    "result: win|loss|turn|timeout NAME MODE SECONDS s" (exit 0 win or
                                    turn, 3 loss, 1 game-code exception, 4 --seconds ran out, default 180)
          --mode normal|challenge   how --play opens it: a lobby tap or a challenge run (default normal)
          --autoplay                let the game's auto-player play (without it nobody plays)
          --help                    show this text
        """;

    /// <summary>
    /// Starts from the defaults above, so an empty list is valid. When an option is repeated the
    /// last one wins, and the first bad argument throws, leaving no partial result.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                // The index goes by reference so that the reader can consume the value; otherwise
                // the next turn would take the value for an unknown option.
                case "--data-dir": o.DataDir = Folder(args, ref i, a); break;
                case "--headless": o.Headless = true; break;
                case "--seconds": o.Seconds = Number(args, ref i, a); o.SecondsGiven = true; break;
                case "--play": o.PlayName = Value(args, ref i, a); break;
                case "--mode": o.PlayMode = Mode(args, ref i, a); break;
                case "--autoplay": o.AutoPlay = true; break;
                case "--screenshot": o.ScreenshotPath = Value(args, ref i, a); break;
                case "--after": o.ScreenshotAfter = Number(args, ref i, a); break;
                case "--offline": o.Offline = true; break;
                case "--mic-file": o.MicFile = Value(args, ref i, a); break;
                case "--list-games": o.ListGames = true; break;
                case "--monkey": o.MonkeySeed = Integer(args, ref i, a); break;
                case "--record-audio": o.RecordAudioPath = Value(args, ref i, a); break;
                case "--help" or "-h": o.Help = true; break;
                // Diagnostic, for the start-up bench: not listed in the usage text.
                case "--quit-after-first-picture": o.QuitAfterFirstPicture = true; break;
                default: throw new ArgumentException($"Unknown option '{a}'");
            }
        }
        return o;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it. For "--seconds 5" at index
    /// 0 it returns "5" with the index at 1, and the loop then goes on to 2. A following "--" word
    /// counts as a missing value, so "--play --autoplay" throws. A single dash passes, which lets
    /// "-5" through as a seed.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string name)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{name} needs a value");
        return args[++i];
    }

    /// <summary>
    /// The match is case-sensitive: "Challenge" is refused.
    /// </summary>
    private static TypeLevelPlay Mode(IReadOnlyList<string> args, ref int i, string name) => Value(args, ref i, name) switch
    {
        "normal" => TypeLevelPlay.NORMAL,
        "challenge" => TypeLevelPlay.CHALLENGE,
        var v => throw new ArgumentException($"{name} needs normal or challenge, not '{v}'"),
    };

    private static double Number(IReadOnlyList<string> args, ref int i, string name)
    {
        var v = Value(args, ref i, name);
        // The invariant culture makes "2.5" read the same on every machine, and exponents such as
        // "1e3" are accepted. The finite check is needed because NaN is not below zero and would
        // pass the last test.
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d) || d < 0)
            throw new ArgumentException($"{name} needs a non-negative number, not '{v}'");
        return d;
    }

    private static int Integer(IReadOnlyList<string> args, ref int i, string name)
    {
        var v = Value(args, ref i, name);
        // A value outside the int range, such as 2147483648, fails to parse and gets the same
        // message as a word.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            throw new ArgumentException($"{name} needs a whole number, not '{v}'");
        return n;
    }

    /// <summary>
    /// Checks only the text: blank names and characters the platform forbids in paths are refused.
    /// The disk is not touched, so the folder need not exist yet and may still prove unusable
    /// later.
    /// </summary>
    private static string Folder(IReadOnlyList<string> args, ref int i, string name)
    {
        var v = Value(args, ref i, name);
        if (string.IsNullOrWhiteSpace(v) || v.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new ArgumentException($"{name} needs a folder, not '{v}'");
        return v;
    }
}
