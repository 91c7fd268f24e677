namespace Dustbowl.Engine;

/// <summary>One stored value with its type; the store's in-memory form.</summary>
public readonly record struct PrefValue(PrefType Type, long Int, double Float, string? Text)
{
    public static PrefValue OfInt(int v) => new(PrefType.Int, v, 0, null);
    public static PrefValue OfFloat(float v) => new(PrefType.Float, 0, v, null);
    public static PrefValue OfString(string v) => new(PrefType.String, 0, 0, v);
}

public enum PrefType : byte { Int = 1, Float = 2, String = 3 }
