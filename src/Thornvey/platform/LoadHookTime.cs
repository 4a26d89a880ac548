/*
 * Selects which load hooks a LoadHooks.Run call invokes.
 */
namespace Thornvey.Platform;

public enum LoadHookTime { BeforeFirstScene, AfterFirstScene }
