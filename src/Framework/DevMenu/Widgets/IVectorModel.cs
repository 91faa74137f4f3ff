namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A vector row's value seen one component at a time, x first, as <see cref="VectorView"/> shows and edits it.</summary>
internal interface IVectorModel
{
    string? Label { get; }

    int Components { get; }

    float Read(int component);

    /// <summary>Sets the value with <paramref name="component"/> replaced.</summary>
    void Write(int component, float value);

    /// <summary>Sets the value from one number per component.</summary>
    void WriteAll(ReadOnlySpan<float> values);

    /// <summary>Goes back to the default value.</summary>
    void DropToDefault();
}
