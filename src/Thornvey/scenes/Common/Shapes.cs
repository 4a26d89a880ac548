namespace Thornvey.Scenes.Common;

/// <summary>One primitive shape as a child object: the building block of props and placeholder animals.</summary>
public static class Shapes
{
    public static GameObject Part(SceneBuilder b, Transform parent, string name, PrimitiveShape shape,
        Vector3 at, Vector3 size, Material material, Vector3 euler = default)
    {
        var go = b.Object(name, at, euler, parent);
        go.layer = parent.gameObject.layer;
        b.Add<ShapeRenderer>(go, r => { r.shape = shape; r.size = size; r.material = material; });
        return go;
    }

    public static Material Paint(string name, Color color) => new(name, color);

    /// <summary>
    /// The model a part belongs to, as one renderer (made on the part's parent the first time): a blink given to it
    /// shows on every shape of the model, not on the one part.
    /// </summary>
    public static ModelRenderer Whole(SceneBuilder b, Renderer part)
    {
        var model = part.transform.Parent?.gameObject ?? part.gameObject;
        return model.GetComponent<ModelRenderer>() ?? b.Add<ModelRenderer>(model, m => m.material = Paint(model.name + "Look", Color.White));
    }

    /// <summary>
    /// A piece of meat an animal carries: a capsule <paramref name="size"/> wide and <paramref name="length"/> times as
    /// long, whose collider and kinematic body stay off while it is carried; dropped, it falls on its own body.
    /// </summary>
    public static GameObject MeatPiece(SceneBuilder b, Transform holder, string name, float size, float length, Material meat)
    {
        var piece = b.Object(name, Vector3.Zero, holder);
        piece.layer = Layers.Creature;
        b.Add<ShapeRenderer>(piece, r => { r.shape = PrimitiveShape.Capsule; r.size = new Vector3(size, size * length, size); r.material = meat; });
        b.Add<CapsuleCollider>(piece, c => { c.radius = size * 0.5f; c.height = size * length; c.enabled = false; });
        b.Add<Rigidbody>(piece, r => { r.isKinematic = true; r.mass = 2f; });
        return piece;
    }
}
