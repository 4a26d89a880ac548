/*
 * Describes the prey species of the level scenes as numbers plus a drawing routine. Each factory
 * returns a fresh PreyKind whose figures size the physics body and set mass, meat and corpse tag,
 * and whose look delegate builds the visible shapes once PreyHerds hands it a BodyKit. PreyHerds
 * runs look for each herd member and once more for the refill template, so a delegate must be
 * repeatable and keep nothing between runs. Inside it the shapes come first, because the Head and
 * Pose calls after them refer to shapes by name.
 */
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The prey kinds of the three level scenes, made of simple shapes facing +z.</summary>
internal static class PreyBodies
{
    /// <summary>
    /// Called from inside the look delegates, so paints are asked for when a body is built, not
    /// when its kind is described. The kind's name leads each paint name, which keeps the several
    /// "Dark" and "Coat" paints apart.
    /// </summary>
    private static Material M(string name, uint rgb) => Shapes.Paint(name, Color.Hex(rgb));

    /// <summary>
    /// PreyHerds puts the pelvis, with its torso collider, at hip height, so hip must equal the
    /// Torso part's y (1.15 here) or the collider and the drawn body drift apart. The body sensor
    /// adds 0.4 to each side of torso: 0.62 x 0.7 x 1.6 becomes 1.02 x 1.1 x 2.0. Mass also scales
    /// the forces: 120 gives a death push of 360 and a bite force of 240.
    /// </summary>
    public static PreyKind Zebra() => new()
    {
        name = "Zebra", corpseTag = "ZebraCorpse", meatPower = 10, mass = 120f, hip = 1.15f,
        torso = new(0.62f, 0.7f, 1.6f), headAt = new(0, 1.85f, 1.15f), headRadius = 0.22f,
        look = k =>
        {
            var white = M("ZebraWhite", 0xEDEBE4);
            var black = M("ZebraBlack", 0x1C1B1A);
            // This is the renderer that look returns. PreyHerds reads its material as the normal
            // one and pairs it with a shining one, so the highlight concerns the torso and not the
            // stripes or head.
            var torso = k.Part("Torso", PrimitiveShape.Box, new(0, 1.15f, 0), new(0.62f, 0.7f, 1.6f), white);
            for (int i = 0; i < 6; i++)
            {
                // Spaces six stripes evenly from -0.7 to 0.7, inside the torso's half length of
                // 0.8. They are 0.02 wider and taller than the torso, so they stand 0.01 proud
                // instead of flickering in the same plane; the tilt alternates between 8 and -8
                // degrees.
                float z = -0.7f + i * 0.28f;
                k.Part($"Stripe{i}", PrimitiveShape.Box, new(0, 1.15f, z), new(0.64f, 0.72f, 0.09f), black, new(i % 2 == 0 ? 8 : -8, 0, 0));
            }
            k.Part("Neck", PrimitiveShape.Box, new(0, 1.6f, 0.85f), new(0.28f, 0.8f, 0.36f), white, new(32, 0, 0));
            k.Part("Mane", PrimitiveShape.Box, new(0, 1.7f, 0.74f), new(0.08f, 0.82f, 0.12f), black, new(32, 0, 0));
            for (int i = 0; i < 2; i++)
                k.Part($"NeckStripe{i}", PrimitiveShape.Box, new(0, 1.45f + i * 0.24f, 0.8f + i * 0.13f), new(0.3f, 0.07f, 0.38f), black, new(32, 0, 0));
            // The name "Head" is a contract: PreyHerds looks it up directly under the pelvis to
            // attach the head collider, and a body without it simply gets none.
            k.Part("Head", PrimitiveShape.Box, new(0, 1.85f, 1.15f), new(0.26f, 0.3f, 0.56f), white, new(42, 0, 0));
            k.Part("Muzzle", PrimitiveShape.Box, new(0, 1.66f, 1.34f), new(0.24f, 0.2f, 0.2f), black, new(42, 0, 0));
            k.Pair("Ear", PrimitiveShape.Box, new(0.09f, 2.1f, 1.0f), new(0.06f, 0.16f, 0.05f), white, new(0, 0, 15));
            // The torso's underside is at 1.15 - 0.35 = 0.8, so legs 0.82 high reach slightly into
            // it and leave no gap. Change hip or torso height and this height has to follow.
            k.Legs(white, black, hipX: 0.2f, frontZ: 0.6f, backZ: -0.6f, height: 0.82f, thick: 0.14f);
            // The bands sit at the same x and z as the legs above (0.2 and plus or minus 0.6);
            // move the legs and these numbers must move too.
            foreach (var (name, z) in new[] { ("Front", 0.6f), ("Back", -0.6f) })
                foreach (float y in new[] { 0.3f, 0.55f })
                {
                    // Gives each pair its own name, such as LegBandFront30 and LegBandBack55, so
                    // that OnLegs can pick it out and assign it to the front or back legs.
                    string band = $"LegBand{name}{(int)(y * 100)}";
                    k.Pair(band, PrimitiveShape.Cylinder, new(0.2f, y, z), new(0.15f, 0.06f, 0.15f), black);
                    k.OnLegs(band, name == "Front");
                }
            k.Part("Tail", PrimitiveShape.Cylinder, new(0, 1.15f, -0.86f), new(0.05f, 0.6f, 0.05f), black, new(15, 0, 0));
            // The neck bows from low in the chest, so the muzzle comes down near the grass.
            k.Head(new(0, 1.2f, 0.6f), 85f, "Neck", "Mane", "NeckStripe0", "NeckStripe1", "Head", "Muzzle", "EarLeft", "EarRight");
            // The pivot is the tail's upper end, so it swings from its root: half its length of
            // 0.6, tilted by 15 degrees, leads from (1.15, -0.86) to about (1.44, -0.78) in y and
            // z.
            k.Pose(PoseRole.Tail, new(0, 1.44f, -0.78f), "Tail");
            return torso;
        },
    };

    public static PreyKind Deer() => new()
    {
        name = "Deer", corpseTag = "DeerCorpse", meatPower = 10, mass = 70f, hip = 1.0f,
        torso = new(0.5f, 0.55f, 1.2f), headAt = new(0, 1.68f, 0.82f), headRadius = 0.18f,
        look = k =>
        {
            var coat = M("DeerCoat", 0x8C5A31);
            var belly = M("DeerBelly", 0xD9C6A3);
            var dark = M("DeerDark", 0x3B2616);
            var antler = M("DeerAntler", 0xC9B48E);
            var torso = k.Part("Torso", PrimitiveShape.Box, new(0, 1.0f, 0), new(0.5f, 0.55f, 1.2f), coat);
            // Reaches down to 0.71 while the torso ends at 0.725, so a thin pale layer shows
            // underneath; being narrower than the torso, it stays hidden from the sides.
            k.Part("Belly", PrimitiveShape.Box, new(0, 0.76f, 0), new(0.46f, 0.1f, 1.05f), belly);
            k.Part("Rump", PrimitiveShape.Box, new(0, 1.05f, -0.6f), new(0.4f, 0.32f, 0.04f), belly);
            k.Part("Tail", PrimitiveShape.Box, new(0, 1.2f, -0.64f), new(0.12f, 0.16f, 0.06f), belly, new(-20, 0, 0));
            k.Part("Neck", PrimitiveShape.Box, new(0, 1.36f, 0.6f), new(0.22f, 0.62f, 0.26f), coat, new(25, 0, 0));
            k.Part("Head", PrimitiveShape.Box, new(0, 1.68f, 0.82f), new(0.22f, 0.24f, 0.44f), coat, new(30, 0, 0));
            k.Part("Nose", PrimitiveShape.Box, new(0, 1.58f, 1.01f), new(0.12f, 0.1f, 0.08f), dark, new(30, 0, 0));
            k.Pair("Ear", PrimitiveShape.Box, new(0.14f, 1.86f, 0.72f), new(0.14f, 0.06f, 0.05f), coat, new(0, 0, 20));
            k.Pair("Antler", PrimitiveShape.Cylinder, new(0.1f, 2.02f, 0.74f), new(0.04f, 0.5f, 0.04f), antler, new(-15, 0, 25));
            k.Pair("AntlerTine", PrimitiveShape.Cylinder, new(0.2f, 2.05f, 0.86f), new(0.035f, 0.26f, 0.035f), antler, new(35, 0, 10));
            k.Legs(coat, dark, hipX: 0.15f, frontZ: 0.45f, backZ: -0.45f, height: 0.74f, thick: 0.1f);
            // Pair adds Left and Right to the base name, so both halves are listed here. A new
            // shape on the head or neck has to join this list to move with them.
            k.Head(new(0, 1.05f, 0.45f), 80f, "Neck", "Head", "Nose", "EarLeft", "EarRight", "AntlerLeft", "AntlerRight", "AntlerTineLeft", "AntlerTineRight");
            k.Pose(PoseRole.Tail, new(0, 1.25f, -0.62f), "Tail");
            return torso;
        },
    };

    /// <summary>
    /// The corpse tag is a parameter, so a scene can give the same bird another tag without a
    /// second kind.
    /// </summary>
    public static PreyKind Ostrich(string corpseTag = "OstrichCorpse") => new()
    {
        name = "Ostrich", corpseTag = corpseTag, meatPower = 15, mass = 60f, hip = 1.35f,
        torso = new(0.8f, 0.6f, 1.0f), headAt = new(0, 2.52f, 0.55f), headRadius = 0.12f,
        look = k =>
        {
            var feathers = M("OstrichFeathers", 0x221E1C);
            var plume = M("OstrichPlume", 0xF2EFE8);
            var skin = M("OstrichSkin", 0xC99C8C);
            var beak = M("OstrichBeak", 0xD8C08A);
            // The drawn body is an ellipsoid a little larger than the collider box in torso,
            // unlike the box-shaped kinds, where the two sizes match.
            var torso = k.Part("Torso", PrimitiveShape.Sphere, new(0, 1.35f, 0), new(0.85f, 0.68f, 1.1f), feathers);
            k.Pair("Wing", PrimitiveShape.Sphere, new(0.36f, 1.38f, -0.05f), new(0.18f, 0.45f, 0.75f), feathers, new(0, 0, 8));
            k.Part("Plume", PrimitiveShape.Sphere, new(0, 1.5f, -0.55f), new(0.55f, 0.42f, 0.38f), plume);
            k.Part("Neck", PrimitiveShape.Cylinder, new(0, 2.0f, 0.45f), new(0.12f, 1.0f, 0.12f), skin, new(10, 0, 0));
            k.Part("Head", PrimitiveShape.Sphere, new(0, 2.52f, 0.55f), new(0.2f, 0.18f, 0.26f), skin);
            k.Part("Beak", PrimitiveShape.Box, new(0, 2.49f, 0.71f), new(0.08f, 0.05f, 0.16f), beak);
            k.Pair("Thigh", PrimitiveShape.Sphere, new(0.18f, 1.05f, 0.05f), new(0.2f, 0.45f, 0.25f), skin);
            k.Pair("Leg", PrimitiveShape.Cylinder, new(0.17f, 0.5f, 0.05f), new(0.09f, 1.0f, 0.09f), skin);
            k.Pair("Foot", PrimitiveShape.Box, new(0.17f, 0.03f, 0.12f), new(0.12f, 0.06f, 0.24f), beak);
            // Two legs: the back pair of the gait, swinging from the top of the thigh.
            k.LegSizes(1.25f);
            // Pair's given x is the right side and its mirror the left, hence the negative x here.
            k.Pose(PoseRole.LegBackLeft, new(-0.18f, 1.25f, 0.05f), "ThighLeft", "LegLeft", "FootLeft");
            k.Pose(PoseRole.LegBackRight, new(0.18f, 1.25f, 0.05f), "ThighRight", "LegRight", "FootRight");
            // A long neck folds far down to peck.
            k.Head(new(0, 1.5f, 0.36f), 140f, "Neck", "Head", "Beak");
            // The plume plays the tail, turning about a point inside the body so that it stays
            // attached.
            k.Pose(PoseRole.Tail, new(0, 1.5f, -0.4f), "Plume");
            return torso;
        },
    };

    public static PreyKind Buffalo(string corpseTag = "BuffaloCorpse") => new()
    {
        name = "Buffalo", corpseTag = corpseTag, meatPower = 20, mass = 250f, hip = 1.2f,
        torso = new(1.0f, 0.95f, 1.9f), headAt = new(0, 1.15f, 1.2f), headRadius = 0.3f,
        look = k =>
        {
            var hide = M("BuffaloHide", 0x2B2522);
            var dark = M("BuffaloDark", 0x141110);
            var horn = M("BuffaloHorn", 0x77726A);
            var torso = k.Part("Torso", PrimitiveShape.Box, new(0, 1.2f, 0), new(1.0f, 0.95f, 1.9f), hide);
            // Sunk into the torso, whose top is at 1.675, and left out of the Head list below, so
            // it stays on the shoulders while the head dips.
            k.Part("Hump", PrimitiveShape.Box, new(0, 1.72f, 0.45f), new(0.86f, 0.36f, 0.8f), hide);
            k.Part("Head", PrimitiveShape.Box, new(0, 1.15f, 1.2f), new(0.5f, 0.52f, 0.6f), hide);
            k.Part("Muzzle", PrimitiveShape.Box, new(0, 0.98f, 1.5f), new(0.36f, 0.26f, 0.16f), dark);
            k.Part("HornBoss", PrimitiveShape.Box, new(0, 1.44f, 1.12f), new(0.6f, 0.14f, 0.22f), horn);
            k.Pair("Horn", PrimitiveShape.Box, new(0.45f, 1.4f, 1.1f), new(0.42f, 0.1f, 0.1f), horn, new(0, 0, -25));
            k.Pair("HornTip", PrimitiveShape.Box, new(0.64f, 1.55f, 1.1f), new(0.09f, 0.26f, 0.09f), horn, new(0, 0, -15));
            k.Legs(hide, dark, hipX: 0.33f, frontZ: 0.7f, backZ: -0.7f, height: 0.76f, thick: 0.22f);
            k.Part("Tail", PrimitiveShape.Cylinder, new(0, 1.2f, -1.0f), new(0.06f, 0.7f, 0.06f), dark, new(12, 0, 0));
            // There is no neck and the muzzle already hangs below the pivot, so 55 degrees is
            // enough to lower it from 0.98 to about 0.6.
            k.Head(new(0, 1.35f, 0.85f), 55f, "Head", "Muzzle", "HornBoss", "HornLeft", "HornRight", "HornTipLeft", "HornTipRight");
            k.Pose(PoseRole.Tail, new(0, 1.54f, -0.93f), "Tail");
            return torso;
        },
    };

    /// <summary>
    /// The corpse tag does not follow the kind's name here, nor for the goat and elk, so never
    /// build it from the name.
    /// </summary>
    public static PreyKind Boar() => new()
    {
        name = "Boar", corpseTag = "Meat1Corpse", meatPower = 10, mass = 80f, hip = 0.72f,
        torso = new(0.56f, 0.6f, 1.15f), headAt = new(0, 0.78f, 0.75f), headRadius = 0.2f,
        look = k =>
        {
            var bristle = M("BoarBristle", 0x7A6250);
            var dark = M("BoarDark", 0x3E3128);
            var snout = M("BoarSnout", 0x9A7468);
            var tusk = M("BoarTusk", 0xEDE6D6);
            var torso = k.Part("Torso", PrimitiveShape.Box, new(0, 0.72f, 0), new(0.56f, 0.6f, 1.15f), bristle);
            k.Part("Ridge", PrimitiveShape.Box, new(0, 1.06f, 0.1f), new(0.12f, 0.12f, 1.0f), dark);
            k.Part("Head", PrimitiveShape.Box, new(0, 0.76f, 0.75f), new(0.4f, 0.42f, 0.45f), bristle, new(15, 0, 0));
            // A cylinder stands upright by default; the 90 degree pitch lays it along z, with its
            // back end buried in the head.
            k.Part("Snout", PrimitiveShape.Cylinder, new(0, 0.64f, 1.04f), new(0.2f, 0.24f, 0.2f), snout, new(90, 0, 0));
            k.Pair("Tusk", PrimitiveShape.Box, new(0.11f, 0.64f, 1.02f), new(0.04f, 0.14f, 0.04f), tusk, new(-20, 0, 0));
            k.Pair("Ear", PrimitiveShape.Box, new(0.14f, 1.02f, 0.62f), new(0.1f, 0.14f, 0.05f), dark, new(0, 0, 25));
            k.Legs(dark, dark, hipX: 0.17f, frontZ: 0.4f, backZ: -0.4f, height: 0.45f, thick: 0.11f);
            k.Part("Tail", PrimitiveShape.Cylinder, new(0, 0.82f, -0.62f), new(0.04f, 0.3f, 0.04f), dark, new(25, 0, 0));
            k.Head(new(0, 0.8f, 0.5f), 35f, "Head", "Snout", "TuskLeft", "TuskRight", "EarLeft", "EarRight");
            k.Pose(PoseRole.Tail, new(0, 0.96f, -0.56f), "Tail");
            return torso;
        },
    };

    public static PreyKind Goat() => new()
    {
        name = "Goat", corpseTag = "Meat2Corpse", meatPower = 15, mass = 50f, hip = 0.95f,
        torso = new(0.45f, 0.5f, 1.0f), headAt = new(0, 1.45f, 0.68f), headRadius = 0.15f,
        look = k =>
        {
            var coat = M("GoatCoat", 0xD8D3C8);
            var grey = M("GoatGrey", 0x8E8A82);
            var horn = M("GoatHorn", 0x3C3A37);
            var torso = k.Part("Torso", PrimitiveShape.Box, new(0, 0.95f, 0), new(0.45f, 0.5f, 1.0f), coat);
            k.Part("Neck", PrimitiveShape.Box, new(0, 1.2f, 0.5f), new(0.2f, 0.44f, 0.22f), coat, new(25, 0, 0));
            k.Part("Head", PrimitiveShape.Box, new(0, 1.45f, 0.68f), new(0.2f, 0.22f, 0.38f), coat, new(35, 0, 0));
            k.Part("Beard", PrimitiveShape.Box, new(0, 1.24f, 0.82f), new(0.08f, 0.16f, 0.06f), grey);
            k.Pair("Horn", PrimitiveShape.Cylinder, new(0.07f, 1.7f, 0.56f), new(0.05f, 0.36f, 0.05f), horn, new(-40, 0, 8));
            // The torso's underside is at 0.95 - 0.25 = 0.7, so these legs meet it exactly, with
            // no overlap to spare if either size changes.
            k.Legs(grey, horn, hipX: 0.14f, frontZ: 0.38f, backZ: -0.38f, height: 0.7f, thick: 0.09f);
            k.Part("Tail", PrimitiveShape.Box, new(0, 1.2f, -0.52f), new(0.08f, 0.14f, 0.06f), coat, new(-30, 0, 0));
            k.Head(new(0, 0.98f, 0.4f), 75f, "Neck", "Head", "Beard", "HornLeft", "HornRight");
            // This tail tilts the other way and points up and back, so its pivot lies near the
            // lower end, not the upper one.
            k.Pose(PoseRole.Tail, new(0, 1.16f, -0.5f), "Tail");
            return torso;
        },
    };

    /// <summary>
    /// The one kind with neither a tail shape nor a Tail pose; the pale rump patch closes the body
    /// at the back.
    /// </summary>
    public static PreyKind Elk() => new()
    {
        name = "Elk", corpseTag = "Meat3Corpse", meatPower = 20, mass = 200f, hip = 1.45f,
        torso = new(0.75f, 0.85f, 1.8f), headAt = new(0, 2.15f, 1.25f), headRadius = 0.24f,
        look = k =>
        {
            var coat = M("ElkCoat", 0x7A5736);
            var mane = M("ElkMane", 0x3A2718);
            var rump = M("ElkRump", 0xC4A77C);
            var antler = M("ElkAntler", 0xB9A47E);
            var torso = k.Part("Torso", PrimitiveShape.Box, new(0, 1.45f, 0), new(0.75f, 0.85f, 1.8f), coat);
            k.Part("Rump", PrimitiveShape.Box, new(0, 1.5f, -0.88f), new(0.65f, 0.6f, 0.08f), rump);
            k.Part("Neck", PrimitiveShape.Box, new(0, 1.95f, 0.88f), new(0.36f, 0.75f, 0.46f), mane, new(35, 0, 0));
            k.Part("Head", PrimitiveShape.Box, new(0, 2.15f, 1.25f), new(0.3f, 0.34f, 0.7f), coat, new(50, 0, 0));
            k.Pair("Antler", PrimitiveShape.Box, new(0.34f, 2.6f, 1.0f), new(0.5f, 0.05f, 0.36f), antler, new(0, 0, -30));
            k.Pair("AntlerBeam", PrimitiveShape.Cylinder, new(0.14f, 2.42f, 1.04f), new(0.06f, 0.36f, 0.06f), antler, new(0, 0, -40));
            k.Legs(coat, mane, hipX: 0.24f, frontZ: 0.7f, backZ: -0.7f, height: 1.05f, thick: 0.15f);
            // Both the flat antlers and the beams that carry them are listed, otherwise they would
            // hang in the air when the head goes down.
            k.Head(new(0, 1.6f, 0.62f), 80f, "Neck", "Head", "AntlerLeft", "AntlerRight", "AntlerBeamLeft", "AntlerBeamRight");
            return torso;
        },
    };
}
