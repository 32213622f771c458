/*
 * Produces a repeatable stream of pseudo-random numbers from a 32-bit seed: equal seeds give equal
 * streams. The constructor fills a table of 624 words, genrand_int32 hands them out one by one and
 * rebuilds the table when it runs out, and the other two methods scale that output. Each call to
 * any of them advances the shared position by one, except genrand_N with n of 0 or less.
 */
namespace Hammerworks.Simulation.Gacha;

/// <summary>The MT19937 generator with 32-bit outputs, as published by Matsumoto and Nishimura.</summary>
public sealed class MersenneTwister
{
    private const int N = 624;
    private const int M = 397;
    private const uint MatrixA = 0x9908b0dfU;
    private const uint UpperMask = 0x80000000U;
    private const uint LowerMask = 0x7fffffffU;

    private readonly uint[] mt = new uint[N];
    private int mti;

    public MersenneTwister(uint seed)
    {
        mt[0] = seed;
        // The loop leaves mti at N, so the first draw rebuilds the table before it returns
        // anything.
        for (mti = 1; mti < N; mti++)
        {
            mt[mti] = 1812433253U * (mt[mti - 1] ^ (mt[mti - 1] >> 30)) + (uint)mti;
        }
    }

    public uint genrand_int32()
    {
        uint y;
        if (mti >= N)
        {
            int kk;
            for (kk = 0; kk < N - M; kk++)
            {
                y = (mt[kk] & UpperMask) | (mt[kk + 1] & LowerMask);
                mt[kk] = mt[kk + M] ^ (y >> 1) ^ ((y & 1U) != 0 ? MatrixA : 0U);
            }

            for (; kk < N - 1; kk++)
            {
                y = (mt[kk] & UpperMask) | (mt[kk + 1] & LowerMask);
                // M - N is -227, so this reads words already rebuilt in this pass: kk = 227 uses
                // mt[0].
                mt[kk] = mt[kk + (M - N)] ^ (y >> 1) ^ ((y & 1U) != 0 ? MatrixA : 0U);
            }

            y = (mt[N - 1] & UpperMask) | (mt[0] & LowerMask);
            mt[N - 1] = mt[M - 1] ^ (y >> 1) ^ ((y & 1U) != 0 ? MatrixA : 0U);
            mti = 0;
        }

        y = mt[mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9d2c5680U;
        y ^= (y << 15) & 0xefc60000U;
        y ^= y >> 18;
        return y;
    }

    /// <summary>A double in [0, 1], both ends included.</summary>
    public double genrand_real1() => genrand_int32() * (1.0 / 4294967295.0);

    /// <summary>An integer in [0, n) for n > 0.</summary>
    public int genrand_N(int n) => n <= 0 ? 0 : (int)((ulong)genrand_int32() * (ulong)n >> 32);
}
