/*
 * Checks the catalogue of the save record's keys, KeyCatalogue: its counts by type and group, its
 * lookup by name, and the string constants that name the keys. The counts are exact, so adding or
 * removing a key means changing the numbers here too. Nothing is read from or written to a store;
 * the last test reaches the constants by reflection.
 */
using System.Reflection;
using Minagiri.Progress;

namespace Minagiri.Tests.Progress;

public sealed class KeyCatalogueTests
{
    [Fact]
    public void The_record_has_285_int_259_float_and_39_string_keys()
    {
        Assert.Equal(285, KeyCatalogue.All.Count(k => k.Type == KeyType.Int));
        Assert.Equal(259, KeyCatalogue.All.Count(k => k.Type == KeyType.Float));
        Assert.Equal(39, KeyCatalogue.All.Count(k => k.Type == KeyType.String));
        // 285 + 259 + 39 = 583, so a key of some fourth type would break this total even with the
        // three counts intact.
        Assert.Equal(583, KeyCatalogue.All.Count);
    }

    [Fact]
    public void No_key_is_listed_twice()
    {
        // Ordinal comparison keeps names that differ only in case apart; ignoring case would
        // report Jonson and jonson as a duplicate.
        var twice = KeyCatalogue.All.GroupBy(k => k.Name, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void The_crafted_layout_holds_313_keys()
    {
        var layout = KeyCatalogue.All.Where(k => k.Group == nameof(Layout)).ToList();
        // 39 slots of eight keys make 312, and IEMAX is the one more. Each slot has one string,
        // one int and six floats, hence 39 strings and, with IEMAX, 40 ints.
        Assert.Equal(313, layout.Count);
        Assert.Equal(39, layout.Count(k => k.Type == KeyType.String));
        Assert.Equal(40, layout.Count(k => k.Type == KeyType.Int));
    }

    [Fact]
    public void Jonson_the_figure_and_jonson_the_counter_are_two_keys()
    {
        Assert.NotEqual(UnlockedItems.Jonson, ActivityCounters.jonson);
        var both = KeyCatalogue.All.Where(k => k.Name is "Jonson" or "jonson").ToList();
        Assert.Equal(2, both.Count);
        Assert.Contains(both, k => k.Name == "Jonson" && k.Group == nameof(UnlockedItems));
        Assert.Contains(both, k => k.Name == "jonson" && k.Group == nameof(ActivityCounters));
    }

    [Theory]
    [InlineData("GOLD", KeyType.Int)]
    [InlineData("walkspeed", KeyType.Float)]
    [InlineData("ATSpeed", KeyType.Float)]
    [InlineData("ninzuu", KeyType.Float)]
    [InlineData("Easy", KeyType.Int)]
    [InlineData("aoiB", KeyType.Float)]
    [InlineData("ie39", KeyType.String)]
    [InlineData("ix1", KeyType.Int)]
    [InlineData("irz17", KeyType.Float)]
    [InlineData("IEMAX", KeyType.Int)]
    [InlineData("KocountADV5000", KeyType.Int)]
    public void Keys_have_the_type_they_are_stored_with(string key, KeyType type)
    {
        Assert.True(KeyCatalogue.TryGetType(key, out var found));
        Assert.Equal(type, found);
    }

    /// <summary>
    /// Near misses: lookup minds case (GOLD is a key, gold is not) and numbered families end at
    /// their last member, as ie39 does.
    /// </summary>
    [Theory]
    [InlineData("gold")]
    [InlineData("JONSON")]
    [InlineData("ie40")]
    [InlineData("ie0")]
    [InlineData("hosii30")]
    [InlineData("x")]
    public void Names_outside_the_record_are_not_keys(string key) => Assert.False(KeyCatalogue.TryGetType(key, out _));

    // Each key constant is named after the key it holds, so a slip on either side shows up here.
    [Fact]
    public void Every_key_constant_holds_its_own_name()
    {
        // A constant is checked if its value is a catalogued key or it carries a key attribute.
        // The second condition catches a misspelt value, which the catalogue would not know and
        // the first would let through.
        var mismatched = typeof(KeyCatalogue).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(KeyCatalogue).Namespace)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Where(f => KeyCatalogue.TryGetType((string)f.GetRawConstantValue()!, out _) || LooksLikeKeyConstant(f))
            .Where(f => f.Name != (string)f.GetRawConstantValue()!)
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(mismatched);
    }

    static bool LooksLikeKeyConstant(FieldInfo f) => f.CustomAttributes.Any(a => a.AttributeType.Name.EndsWith("KeyAttribute", StringComparison.Ordinal));
}
