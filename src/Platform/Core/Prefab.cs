namespace Minagiri.Platform;

/// <summary>
/// A template object. The game's templates are code: a factory that builds a fresh, not-yet-live
/// hierarchy in a scene. Instantiating names the copy "name(Clone)", as the game's rules expect.
/// </summary>
public sealed class Prefab
{
    readonly Func<Scene, GameObject> build;

    public Prefab(string name, Func<Scene, GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    internal GameObject Build(Scene scene)
    {
        var root = build(scene);
        if (root.IsRegistered) throw new InvalidOperationException($"prefab '{name}' returned a live object; build it with Scene.Build");
        return root;
    }

    public override string ToString() => name;
}
