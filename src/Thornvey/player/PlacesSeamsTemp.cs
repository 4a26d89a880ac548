// TEMPORARY, deleted when the mission chains land: the members the places call, by the names the chains give
// them. Real members of the same name take precedence over these extensions.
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
