/*
 * Sets a den on the terrain by sampling the ground height once, at its middle, and hanging the
 * rim, hole, trigger and stones from one root, so they share that height.
 */
namespace Thornvey.Scenes.Common;

/// <summary>The den: a dark hole sunk into a ring of dug earth, with a trigger where meat is delivered.</summary>
public static class Den
{
    public static GameObject Build(SceneBuilder b, LevelGround g, float x, float z, Color earth)
    {
        var den = b.Object("Den", g.OnGround(x, z));
        var dirt = Shapes.Paint("DenEarth", earth);
        Shapes.Part(b, den.transform, "DenRim", PrimitiveShape.Cylinder, new Vector3(0, -0.1f, 0), new Vector3(5.2f, 0.3f, 5.2f), dirt);
        // Same height as the rim but centred 0.01 higher, so the dark top shows above the earth
        // instead of coinciding with it.
        var hole = Shapes.Part(b, den.transform, "DenHole", PrimitiveShape.Cylinder, new Vector3(0, -0.09f, 0),
            new Vector3(3.2f, 0.3f, 3.2f), Shapes.Paint("DenHole", new Color(0.07f, 0.05f, 0.04f)));
        hole.tag = "Hole";
        hole.layer = Layers.Trigger;
        b.Add<BoxCollider>(hole, c => { c.isTrigger = true; c.size = new Vector3(3f, 2f, 3f); c.center = new Vector3(0, 1f, 0); });

        var stone = Shapes.Paint("DenStone", Color.Lerp(earth, new Color(0.5f, 0.5f, 0.5f), 0.6f));
        for (int i = 0; i < 5; i++)
        {
            // Five stones 72 degrees apart, starting at 20: 20, 92, 164, 236 and 308. Widths cycle
            // through 0.5, 0.62 and 0.74.
            float a = (i * 72f + 20f) * MathX.Deg2Rad;
            var p = new Vector3(MathF.Sin(a) * 2.9f, 0f, MathF.Cos(a) * 2.9f);
            float s = 0.5f + 0.12f * (i % 3);
            Shapes.Part(b, den.transform, "DenStone", PrimitiveShape.Sphere, p, new Vector3(s * 1.3f, s * 0.8f, s), stone, new Vector3(0, i * 47f, 0));
        }
        return den;
    }
}
