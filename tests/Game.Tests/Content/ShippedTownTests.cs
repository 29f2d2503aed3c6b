using Minagiri.Town;

namespace Minagiri.Tests.Content;

/// <summary>The real content/: it loads, and every rule of <see cref="TownCheck"/> holds on it.</summary>
public class ShippedTownTests
{
    [Fact]
    public void The_shipped_town_passes_every_content_check()
    {
        var town = TownLoader.Load(TownLoader.ContentDirectory);
        var problems = TownCheck.All(town);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
