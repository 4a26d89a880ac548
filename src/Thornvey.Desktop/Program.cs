/*
 * Turns the command line into DesktopOptions and starts the game with them. Each option's own
 * parser turns a malformed value into a parse error; only a parse without errors goes on to the
 * checks that need the scene count or more than one option. Problems are printed to standard error
 * and end the process with ExitBadArguments, so DesktopGame.Run is reached only through the final
 * Invoke.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Thornvey.Desktop;
using Thornvey.Scenes;

int sceneCount = SceneCatalog.All().Count;
var scene = new Option<int>("--scene")
{
    Description = "Build index of the first scene: 0 boot, 1 crocodile, 2 lion, 3 bear, 4 crocodile side, 5 the publisher's splash",
    DefaultValueFactory = _ => 0,
    CustomParser = r => WholeNumber(r, "--scene") ?? 0,
};
var profile = new Option<string?>("--profile")
{
    Description = "Folder of the saved game (the preferences file); defaults to the user's data folder",
};
var frames = new Option<int?>("--frames")
{
    Description = "Run this many frames (fixed 1/60 s steps, no frame cap), print the frame rate and exit",
    CustomParser = r => WholeNumber(r, "--frames", 1),
};
var screenshot = new Option<string?>("--screenshot")
{
    Description = "With --frames: save a PNG of the window after the last frame",
};
var seed = new Option<int?>("--seed")
{
    Description = "Seed of the game's random numbers",
    CustomParser = r => WholeNumber(r, "--seed"),
};

var overlays = new Option<bool>("--debug-overlays")
{
    Description = "Show the developer overlays: the on-screen log and the frame-time label",
};
var antialiasing = new Option<Antialiasing>("--antialiasing")
{
    Description = "Smooth edges with 4x multisampling: auto (off on a software renderer, on with a GPU), on or off",
    DefaultValueFactory = _ => Antialiasing.Auto,
    CustomParser = r =>
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[^1].Value : "";
        // Enum.TryParse also takes numbers, so "1" could pass as a member; the int check refuses
        // it. IsDefined refuses a comma list whose combined value is no member.
        if (Enum.TryParse<Antialiasing>(text, ignoreCase: true, out var a) && Enum.IsDefined(a) && !int.TryParse(text, out _)) return a;
        r.AddError($"--antialiasing takes auto, on or off, not '{text}'");
        // Only a filler: the error just added keeps the game from starting with it.
        return Antialiasing.Auto;
    },
};

var root = new RootCommand("Thornvey: live the life of a wild animal")
{
    scene, profile, frames, screenshot, seed, overlays, antialiasing,
};
root.SetAction(r => DesktopGame.Run(new DesktopOptions(
    r.GetValue(scene), r.GetValue(profile), r.GetValue(frames), r.GetValue(screenshot), r.GetValue(seed), r.GetValue(overlays),
    r.GetValue(antialiasing))));

// Every bad argument is refused here, in one line each, before a window opens.
var parsed = root.Parse(args);
var problems = parsed.Errors.Select(e => e.Message).ToList();
if (problems.Count == 0)
{
    // WholeNumber lets negatives through here, as its default minimum is int.MinValue, so both
    // ends are checked: with 6 scenes, 0 to 5 pass.
    if (parsed.GetValue(scene) is var s && (s < 0 || s >= sceneCount))
        problems.Add($"--scene {s} is not a scene of this build (0 boot, 1 crocodile, 2 lion, 3 bear, 4 crocodile side, 5 the publisher's splash)");
    if (parsed.GetValue(screenshot) is { } shot)
    {
        if (string.IsNullOrWhiteSpace(shot)) problems.Add("--screenshot needs a file name");
        if (parsed.GetValue(frames) is null) problems.Add("--screenshot needs --frames");
    }
    // GetResult tells a missing option from an empty one: no --profile is fine, a blank folder
    // name is not.
    if (parsed.GetResult(profile) is not null && string.IsNullOrWhiteSpace(parsed.GetValue(profile)))
        problems.Add("--profile needs a folder");
}
if (problems.Count > 0)
{
    foreach (var p in problems) Console.Error.WriteLine(p);
    Console.Error.WriteLine("Run with --help to see the options.");
    return DesktopGame.ExitBadArguments;
}
return parsed.Invoke();

// A whole number from min up, in int range, or a one-line error naming the option, the range and the value.
static int? WholeNumber(ArgumentResult r, string option, int min = int.MinValue)
{
    if (r.Tokens.Count == 0) return null;
    string text = r.Tokens[^1].Value;
    // The style allows a sign but no spaces, separators or decimals, whatever the system's
    // culture. "1,000" and 2147483648 fail to parse; 0 parses but fails when min is 1, as for
    // --frames.
    if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min) return value;
    r.AddError($"{option} takes a whole number from {min} to {int.MaxValue}, not '{text}'");
    return null;
}
