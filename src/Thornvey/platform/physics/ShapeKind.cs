/*
 * Tags the primitive reported by LocalShape; its default is Box, so the kind means something only
 * when LocalShape returns true.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Thornvey.Platform;

internal enum ShapeKind : byte { Box, Sphere, Capsule }
