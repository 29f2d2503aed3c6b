using Minagiri.Platform;
using Minagiri.Progress;

namespace Minagiri.Tests.Menus;

/// <summary>The game past its tutorial, on the front menu or in the school battle started from it.</summary>
internal static class MenuGames
{
    public static HeadlessGame Menu(IKeyValueStore? store = null, IUrlOpener? opener = null)
    {
        store ??= new MemoryKeyValueStore();
        store.SetInt(Tutorial.play, 446);
        return HeadlessGame.Start(store, urlOpener: opener);
    }

    public static HeadlessGame Battle(IKeyValueStore? store = null, IUrlOpener? opener = null)
    {
        var game = Menu(store, opener);
        game.Click(ControlNames.gamestrat);
        game.Step();
        return game;
    }

    public static bool Shown(GameObject? o) => o != null && o.activeInHierarchy;
}

/// <summary>Stands in for the desktop's opener: keeps what it was handed, and can be without a browser.</summary>
internal sealed class FakeOpener(bool browser = true) : IUrlOpener
{
    public List<string> Handed { get; } = new();

    public bool Open(string url)
    {
        Handed.Add(url);
        return browser;
    }
}
