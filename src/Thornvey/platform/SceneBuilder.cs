namespace Thornvey.Platform;

/// <summary>What an editor would do: make objects, place them, add components with their field values.</summary>
public sealed class SceneBuilder
{
    public Scene Scene { get; }
    public Engine Engine => Scene.engine;
    internal SceneBuilder(Scene scene) { Scene = scene; }

    public GameObject Object(string name, Vector3 position = default, Transform? parent = null, bool active = true)
    {
        var go = Scene.CreateObject(name, parent);
        if (parent is null) go.transform.position = position; else go.transform.localPosition = position;
        if (!active) go.SetActive(false);
        return go;
    }

    public GameObject Object(string name, Vector3 position, Vector3 euler, Transform? parent = null, bool active = true)
    {
        var go = Object(name, position, parent, active);
        go.transform.localRotation = MathX.Euler(euler);
        return go;
    }

    /// <summary>Adds a component and sets its fields, as the editor holds them.</summary>
    public T Add<T>(GameObject go, Action<T>? set = null) where T : Component, new()
    {
        var c = new T();
        set?.Invoke(c);
        go.AddComponent(c);
        return c;
    }
}
