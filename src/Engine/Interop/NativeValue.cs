/*
 * Carries one value across the native bridge as a kind tag plus a payload. The Of overloads and
 * implicit conversions choose the kind from the C# type, and the As readers hand the payload back
 * only if the kind matches, with no widening between kinds. NativeArgs reads arguments through
 * these readers by position, while NativeBridge reads results through the generic As. A mismatch
 * surfaces as a NativeBridgeException, which those callers catch to add the argument position or
 * the method name.
 */
namespace BrindleHollow.Engine.Interop;

/// <summary>The kinds of value that cross the native bridge.</summary>
public enum NativeValueKind
{
    /// <summary>No value: a void result, or a null reference of any kind.</summary>
    None,
    Bool,
    Int,
    Long,
    Float,
    Double,
    String,
    IntArray,
    StringArray,
    Callback,
}

/// <summary>
/// One argument or result of a native call, typed as the native side sees it. Reading it as another kind throws,
/// so a caller that sends an int where a long is expected fails at the call and not later.
/// </summary>
public readonly struct NativeValue : IEquatable<NativeValue>
{
    /// <summary>
    /// Holds Bool as 0 or 1, and Int and Long as they are. Slots that a kind does not use stay at
    /// zero or null, so Equals can compare all of them without looking at the kind.
    /// </summary>
    private readonly long whole;
    /// <summary>
    /// Holds Float and Double; a float widens to double and narrows back without loss.
    /// </summary>
    private readonly double real;
    private readonly object? reference;

    /// <summary>
    /// Every value except default passes through here. A null string, array or callback loses its
    /// kind and becomes None, so a non-null reference is guaranteed wherever Kind is one of those
    /// four, which the readers and ToString rely on.
    /// </summary>
    private NativeValue(NativeValueKind kind, long whole = 0, double real = 0, object? reference = null)
    {
        Kind = reference == null && kind is NativeValueKind.String or NativeValueKind.IntArray or NativeValueKind.StringArray or NativeValueKind.Callback
            ? NativeValueKind.None
            : kind;
        this.whole = whole;
        this.real = real;
        this.reference = reference;
    }

    /// <summary>No value; also what a null text, array or callback becomes.</summary>
    public static NativeValue None => default;

    /// <summary>
    /// None is the enum's zero member, so default(NativeValue) has that kind; the None property
    /// depends on this order.
    /// </summary>
    public NativeValueKind Kind { get; }

    public bool IsNone => Kind == NativeValueKind.None;

    public static NativeValue Of(bool value) => new(NativeValueKind.Bool, value ? 1 : 0);

    public static NativeValue Of(int value) => new(NativeValueKind.Int, value);

    public static NativeValue Of(long value) => new(NativeValueKind.Long, value);

    public static NativeValue Of(float value) => new(NativeValueKind.Float, real: value);

    public static NativeValue Of(double value) => new(NativeValueKind.Double, real: value);

    public static NativeValue Of(string? value) => new(NativeValueKind.String, reference: value);

    /// <summary>
    /// Keeps the caller's array itself, not a copy, so later changes to its elements show through
    /// this value.
    /// </summary>
    public static NativeValue Of(int[]? value) => new(NativeValueKind.IntArray, reference: value);

    public static NativeValue Of(string?[]? value) => new(NativeValueKind.StringArray, reference: value);

    /// <summary>
    /// Has no implicit conversion beside it because C# forbids user-defined conversions from an
    /// interface; callers pass callbacks through Of.
    /// </summary>
    public static NativeValue Of(INativeCallback? value) => new(NativeValueKind.Callback, reference: value);

    public static implicit operator NativeValue(bool value) => Of(value);

    /// <summary>
    /// The static type of the argument decides the kind: 5 becomes Int, but 5L becomes Long. A
    /// method that reads a long therefore needs the L suffix or a long variable.
    /// </summary>
    public static implicit operator NativeValue(int value) => Of(value);

    public static implicit operator NativeValue(long value) => Of(value);

    public static implicit operator NativeValue(float value) => Of(value);

    public static implicit operator NativeValue(double value) => Of(value);

    public static implicit operator NativeValue(string? value) => Of(value);

    public static implicit operator NativeValue(int[]? value) => Of(value);

    public static implicit operator NativeValue(string?[]? value) => Of(value);

    public bool AsBool() => Expect(NativeValueKind.Bool).whole != 0;

    public int AsInt() => (int)Expect(NativeValueKind.Int).whole;

    public long AsLong() => Expect(NativeValueKind.Long).whole;

    public float AsFloat() => (float)Expect(NativeValueKind.Float).real;

    public double AsDouble() => Expect(NativeValueKind.Double).real;

    /// <summary>
    /// None reads as null here and in the other reference readers, whereas the bool and number
    /// readers throw on it.
    /// </summary>
    public string? AsString() => IsNone ? null : (string)Expect(NativeValueKind.String).reference!;

    public int[]? AsIntArray() => IsNone ? null : (int[])Expect(NativeValueKind.IntArray).reference!;

    public string?[]? AsStringArray() => IsNone ? null : (string?[])Expect(NativeValueKind.StringArray).reference!;

    public INativeCallback? AsCallback() => IsNone ? null : (INativeCallback)Expect(NativeValueKind.Callback).reference!;

    /// <summary>The value as <typeparamref name="T"/>, one of the kinds above.</summary>
    public T As<T>()
    {
        // Matches T exactly: int? or a class implementing INativeCallback falls to the throwing
        // arm. Each result is boxed as its own type, which the unboxing cast below requires.
        object? value = typeof(T) switch
        {
            var t when t == typeof(bool) => AsBool(),
            var t when t == typeof(int) => AsInt(),
            var t when t == typeof(long) => AsLong(),
            var t when t == typeof(float) => AsFloat(),
            var t when t == typeof(double) => AsDouble(),
            var t when t == typeof(string) => AsString(),
            var t when t == typeof(int[]) => AsIntArray(),
            var t when t == typeof(string[]) => AsStringArray(),
            var t when t == typeof(INativeCallback) => AsCallback(),
            _ => throw new NativeBridgeException($"A native value cannot be read as {typeof(T).Name}."),
        };
        return (T)value!;
    }

    /// <summary>
    /// Returns the value itself so that readers can take the payload in the same expression.
    /// Reading an Int as Long fails with "A native int was read as long."
    /// </summary>
    private NativeValue Expect(NativeValueKind kind) =>
        Kind == kind ? this : throw new NativeBridgeException($"A native {Describe(Kind)} was read as {Describe(kind)}.");

    private static string Describe(NativeValueKind kind) => kind == NativeValueKind.None ? "null" : kind.ToString().ToLowerInvariant();

    /// <summary>
    /// Kinds must match, so Of(1) and Of(1L) differ. Strings compare by content, but arrays compare
    /// by identity: two arrays with the same elements are unequal. Using real.Equals instead of ==
    /// makes NaN equal to itself.
    /// </summary>
    public bool Equals(NativeValue other) =>
        Kind == other.Kind && whole == other.whole && real.Equals(other.real) && Equals(reference, other.reference);

    public override bool Equals(object? obj) => obj is NativeValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, whole, real, reference);

    public static bool operator ==(NativeValue left, NativeValue right) => left.Equals(right);

    public static bool operator !=(NativeValue left, NativeValue right) => !left.Equals(right);

    /// <summary>
    /// Text for messages and logs, independent of the machine's culture. A float prints as its
    /// widened double, so 0.1f shows more digits than were written; quotes inside a string are not
    /// escaped.
    /// </summary>
    public override string ToString() => Kind switch
    {
        NativeValueKind.None => "null",
        NativeValueKind.Bool => whole != 0 ? "true" : "false",
        NativeValueKind.Int or NativeValueKind.Long => whole.ToString(System.Globalization.CultureInfo.InvariantCulture),
        NativeValueKind.Float or NativeValueKind.Double => real.ToString(System.Globalization.CultureInfo.InvariantCulture),
        NativeValueKind.String => "\"" + reference + "\"",
        NativeValueKind.IntArray => "[" + string.Join(", ", (int[])reference!) + "]",
        NativeValueKind.StringArray => "[" + string.Join(", ", ((string?[])reference!).Select(s => s ?? "null")) + "]",
        _ => "callback",
    };
}
