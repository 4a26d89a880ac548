// TEMPORARY, deleted when the camera, the crocodile controller and the mission chains land: the members the
// places call, by the names those components give them. Real members of the same name take precedence.
using Thornvey.Level;

namespace Thornvey.Player
{
    public static class PlacesCameraSeams
    {
        /// <summary>The unlock cut-scene; the camera's issue flies to the place and back.</summary>
        public static void ShowUnlockPlace(this CamCam camCam, Transform unlockPlace) { }

        extension(PlayerControllerCroc controller)
        {
            /// <summary>A lunge or blow is under way; the free-unlock zone ignores entries then.</summary>
            public bool isAttacking => false;
        }
    }
}

namespace Thornvey.Level
{
    /// <summary>The lion's mission chain: its level and the mission the tribe house reports.</summary>
    public class TaskbarManagerLion : Component
    {
        public int taskLevelLion = 1;

        public void ProgressInTask9() { }
    }

    public static class PlacesMissionSeams
    {
        public static void ProgressInTask9(this TaskbarManagerCroc chain) { }
        public static void ProgressInTask11(this TaskbarManagerCroc chain) { }
        public static void ProgressInTask14(this TaskbarManagerCroc chain) { }
        public static void ProgressInTask21(this TaskbarManagerCroc chain) { }
        public static void ProgressInTask25(this TaskbarManagerCroc chain) { }
        public static void ProgressInTask27(this TaskbarManagerCroc chain) { }
        public static void InvokeMission(this TaskbarManagerCroc chain, int n) { }
    }
}
