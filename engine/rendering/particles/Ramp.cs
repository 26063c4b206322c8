namespace Engine.Rendering;

/// <summary>Reads a list of evenly spaced stops as a line from 0 to 1. An empty list changes nothing: it is one, or white.</summary>
internal static class Ramp
{
    public static float At(float[] stops, float t)
    {
        var (from, to, blend) = Locate(stops.Length, t);
        return stops.Length == 0 ? 1 : float.Lerp(stops[from], stops[to], blend);
    }

    public static Color At(Color[] stops, float t)
    {
        var (from, to, blend) = Locate(stops.Length, t);
        return stops.Length == 0 ? Color.White : Color.Lerp(stops[from], stops[to], blend);
    }

    private static (int From, int To, float Blend) Locate(int count, float t)
    {
        var place = Scalar.Clamp01(t) * (count - 1);
        return ((int)place, Math.Min((int)place + 1, count - 1), place - (int)place);
    }
}
