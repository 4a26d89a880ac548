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
}
