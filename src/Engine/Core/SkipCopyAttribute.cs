namespace Engine;

/// <summary>A property that copies of live objects leave alone because another member carries its value.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SkipCopyAttribute : Attribute;
