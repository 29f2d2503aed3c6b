using System.Reflection;

namespace Minagiri.Progress;

/// <summary>
/// Every key of the progress record with its value type and group, read off the key constants of the
/// groups and the layout's slot family, for tools and tests that check a record.
/// </summary>
public static class KeyCatalogue
{
    static readonly Type[] Groups =
    [
        typeof(Stats), typeof(Bonuses), typeof(SoldierPoints), typeof(Settings), typeof(Appearance),
        typeof(UnlockedItems), typeof(StageResults), typeof(ActivityCounters), typeof(MissionFlags),
        typeof(QuestFlags), typeof(Tutorial), typeof(AdCounters), typeof(Layout),
    ];

    public static readonly IReadOnlyList<ProgressKey> All = Collect();

    static readonly Dictionary<string, KeyType> Types = Index();

    /// <summary>The value type of a key of the record; false for a name the record does not have
    /// (names differ by case: "Jonson" and "jonson" are two keys).</summary>
    public static bool TryGetType(string key, out KeyType type) => Types.TryGetValue(key, out type);

    static ProgressKey[] Collect()
    {
        var keys = new List<ProgressKey>();
        foreach (var group in Groups)
        {
            foreach (var field in group.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var type = TypeOf(field);
                if (type is { } t) keys.Add(new ProgressKey((string)field.GetRawConstantValue()!, t, group.Name));
            }
        }
        foreach (var slot in Layout.Slots)
        {
            foreach (var (key, type) in slot.Keys()) keys.Add(new ProgressKey(key, type, nameof(Layout)));
        }
        return keys.ToArray();
    }

    static KeyType? TypeOf(FieldInfo field) =>
        field.IsDefined(typeof(IntKeyAttribute)) ? KeyType.Int
        : field.IsDefined(typeof(FloatKeyAttribute)) ? KeyType.Float
        : null;

    static Dictionary<string, KeyType> Index()
    {
        var index = new Dictionary<string, KeyType>(StringComparer.Ordinal);
        foreach (var key in All) index.TryAdd(key.Name, key.Type);
        return index;
    }
}
