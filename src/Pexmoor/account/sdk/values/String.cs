/*
 * Lets a library text stand in for a C# string: the implicit operators make an owned library
 * object from a string and read its text back, while equality and hash both go by that text and so
 * agree.
 */
namespace Pexmoor.ZuvServices;

/// <summary>The library's own text, equal to any other with the same characters.</summary>
public sealed class String(nint address, bool owns) : RootObject(address, owns)
{
    public String(string? textUTF8) : this(New("String__SWIG_1", textUTF8), true) { }

    public static implicit operator String(string? text) => new(text);

    /// <summary>
    /// A null wrapper or a null text gives an empty string.
    /// </summary>
    public static implicit operator string(String? text) => text?.getUtf8() ?? "";

    public static bool operator ==(String? left, String? right) => ReferenceEquals(left, right) || (left?.Equals(right) ?? false);

    public static bool operator !=(String? left, String? right) => !(left == right);

    public string? getUtf8() => Call<string?>("String_getUtf8", getCPtr(this));

    public override bool Equals(object? obj) => obj is String other && getUtf8() == other.getUtf8();

    public override int GetHashCode() => getUtf8()?.GetHashCode() ?? 0;
}
