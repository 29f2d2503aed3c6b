using Minagiri.Platform;

namespace Minagiri.Tests.Director;

/// <summary>Starts the game on a record holding the given integer keys, as if an earlier run had left them.</summary>
internal static class MenuFixture
{
    public static HeadlessGame Start(params (string Key, int Value)[] keys) => Start(1920, 1080, keys);

    public static HeadlessGame Start(int width, int height, params (string Key, int Value)[] keys)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return HeadlessGame.Start(store, screenWidth: width, screenHeight: height);
    }

    public static GameObject Object(this HeadlessGame game, string name) =>
        game.Find(name) ?? throw new InvalidOperationException($"the scene has no '{name}'");
}
