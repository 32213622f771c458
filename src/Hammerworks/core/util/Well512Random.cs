namespace Hammerworks.Core.Util;

/// <summary>
/// The WELL512a generator: 16 words of state, seeded from a clock-seeded ordinary generator
/// unless a seed is given (tests and replays pass one).
/// </summary>
public sealed class Well512Random
{
    private readonly uint[] state = new uint[16];
    private int index;

    public Well512Random()
        : this(new Random(Environment.TickCount))
    {
    }

    public Well512Random(int seed)
        : this(new Random(seed))
    {
    }

    private Well512Random(Random seeder)
    {
        for (int i = 0; i < state.Length; i++)
        {
            state[i] = (uint)seeder.Next() ^ ((uint)seeder.Next() << 1);
        }
    }

    /// <summary>A non-negative integer below <see cref="int.MaxValue"/>.</summary>
    public int Next() => (int)(NextUInt() >> 1) % int.MaxValue;

    /// <summary>An integer in [0, maxValue); 0 when maxValue is 0 or less.</summary>
    public int Next(int maxValue)
    {
        if (maxValue <= 0)
        {
            return 0;
        }

        return (int)(((ulong)NextUInt() * (ulong)maxValue) >> 32);
    }

    /// <summary>An integer in [minValue, maxValue); minValue when the range is empty.</summary>
    public int Next(int minValue, int maxValue)
    {
        if (maxValue <= minValue)
        {
            return minValue;
        }

        ulong range = (ulong)((long)maxValue - minValue);
        return (int)(minValue + (long)(((ulong)NextUInt() * range) >> 32));
    }

    public uint NextUInt()
    {
        uint a = state[index];
        uint c = state[(index + 13) & 15];
        uint b = a ^ c ^ (a << 16) ^ (c << 15);
        c = state[(index + 9) & 15];
        c ^= c >> 11;
        a = state[index] = b ^ c;
        uint d = a ^ ((a << 5) & 0xDA442D24u);
        index = (index + 15) & 15;
        a = state[index];
        state[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        return state[index];
    }
}
