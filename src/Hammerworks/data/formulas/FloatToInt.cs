namespace Hammerworks.Data.Formulas;

/// <summary>Float to int conversion that is defined for every input: truncation toward zero, saturating at the int range, NaN as 0.</summary>
public static class FloatToInt
{
    public static int Truncate(float value)
    {
        if (float.IsNaN(value))
        {
            return 0;
        }

        if (value >= 2147483648f)
        {
            return int.MaxValue;
        }

        if (value <= -2147483648f)
        {
            return int.MinValue;
        }

        return (int)value;
    }

    /// <summary>The product of two ints, saturating at the int range instead of wrapping.</summary>
    public static int SaturatingMultiply(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);
}
