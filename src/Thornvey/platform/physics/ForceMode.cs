/*
 * Names the four modes a force can be applied in.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }
