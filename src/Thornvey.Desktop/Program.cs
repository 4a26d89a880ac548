using System.CommandLine;
using Thornvey.Desktop;

var scene = new Option<int>("--scene")
{
    Description = "Build index of the first scene: 0 boot, 1 crocodile, 2 lion, 3 bear, 4 crocodile side, 5 the publisher's splash",
    DefaultValueFactory = _ => 0,
};
var profile = new Option<string?>("--profile")
{
    Description = "Folder of the saved game (the preferences file); defaults to the user's data folder",
};
var frames = new Option<int?>("--frames")
{
    Description = "Run this many frames (fixed 1/60 s steps, no frame cap), print the frame rate and exit",
};
var screenshot = new Option<string?>("--screenshot")
{
    Description = "With --frames: save a PNG of the window after the last frame",
};
var seed = new Option<int?>("--seed")
{
    Description = "Seed of the game's random numbers",
};

var overlays = new Option<bool>("--debug-overlays")
{
    Description = "Show the developer overlays: the on-screen log and the frame-time label",
};
var antialiasing = new Option<Antialiasing>("--antialiasing")
{
    Description = "Smooth edges with 4x multisampling: auto (off on a software renderer, on with a GPU), on or off",
    DefaultValueFactory = _ => Antialiasing.Auto,
};

var root = new RootCommand("Thornvey: live the life of a wild animal")
{
    scene, profile, frames, screenshot, seed, overlays, antialiasing,
};
root.Validators.Add(r =>
{
    if (r.GetValue(frames) is int n && n <= 0) r.AddError("--frames needs a positive number of frames");
    if (r.GetValue(screenshot) is not null && r.GetValue(frames) is null) r.AddError("--screenshot needs --frames");
});
root.SetAction(r => DesktopGame.Run(new DesktopOptions(
    r.GetValue(scene), r.GetValue(profile), r.GetValue(frames), r.GetValue(screenshot), r.GetValue(seed), r.GetValue(overlays),
    r.GetValue(antialiasing))));

return root.Parse(args).Invoke();
