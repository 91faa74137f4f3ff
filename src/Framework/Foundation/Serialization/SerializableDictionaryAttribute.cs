namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>Marks a field that holds a <see cref="Engine.Assets.SerializableDictionary{TKey, TValue}"/>, for editors; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializableDictionaryAttribute : Attribute;
