namespace Minagiri.Progress;

// The value type sits on each key constant, so the catalogue is read off the constants and a key
// cannot be declared without saying how it is stored. The only string keys are the layout's slot
// names, which come from the slot family.

[AttributeUsage(AttributeTargets.Field)]
internal sealed class IntKeyAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
internal sealed class FloatKeyAttribute : Attribute;
