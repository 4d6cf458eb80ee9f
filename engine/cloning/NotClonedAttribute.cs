namespace QZEngine;

/// <summary>Marks a public member that holds run-time state: a clone starts with the member's initial value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;
