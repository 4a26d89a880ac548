using Thornvey.Level;

namespace Thornvey.Creatures.Family;

// Seam: the crocodile level's splash pool comes with the abilities work; its own member takes over when it comes.
public static class WaterSplashSeam
{
    extension(GameManagerCroc m)
    {
        public void ExplodeWaterMain(Transform t) { }
    }
}
