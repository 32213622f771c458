namespace Hammerworks.Data.Tables;

/// <summary>The grade draw over a row's five grade chances.</summary>
internal static class GradeDraw
{
    public static MachineGrade Pick(double probability, List<float> chances)
    {
        if (probability <= 0 || probability > 1)
            return MachineGrade.Max;
        // The running bound is summed in single precision, as the chances are stored.
        float a = 0;
        for (var i = 0; i < 5 && i < chances.Count; i++)
        {
            float b = a + chances[i];
            if (probability > a && probability <= b)
                return (MachineGrade)(short)i;
            a = b;
        }
        return MachineGrade.Max;
    }
}
