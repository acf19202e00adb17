using System.Numerics;

namespace Cragrunner.Tests.Audio;

/// <summary>
/// Measures rendered sound without listening to it: level, clicks, quiet stretches, the key (from the strength of
/// each pitch class, matched against the usual major and minor key profiles) and the tempo (from the beat of the
/// loudness onsets, round the loop).
/// </summary>
internal static class SignalAnalysis
{
    private static readonly double[] MajorProfile = [6.35, 2.23, 3.48, 2.33, 4.38, 4.09, 2.52, 5.19, 2.39, 3.66, 2.29, 2.88];
    private static readonly double[] MinorProfile = [6.33, 2.68, 3.52, 5.38, 2.60, 3.53, 2.54, 4.75, 3.98, 2.69, 3.34, 3.17];

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float x in s)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }

        return peak;
    }

    public static double Decibels(double level) => 20.0 * Math.Log10(Math.Max(level, 1e-12));

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
        {
            sum += x * x;
        }

        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>The largest change from one sample to the next; for a loop, the step from the last sample back to the first counts too.</summary>
    public static float LargestStep(ReadOnlySpan<float> s, bool loop)
    {
        float largest = loop ? MathF.Abs(s[0] - s[^1]) : 0f;
        for (int i = 1; i < s.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        }

        return largest;
    }

    /// <summary>Seconds of the longest stretch whose 50 ms windows all stay under the threshold (round the loop for a loop).</summary>
    public static double LongestQuiet(ReadOnlySpan<float> s, int rate, double thresholdDecibels, bool loop)
    {
        int window = rate / 20;
        int windows = s.Length / window;
        double threshold = Math.Pow(10, thresholdDecibels / 20);
        var quiet = new bool[windows];
        for (int w = 0; w < windows; w++)
        {
            quiet[w] = Rms(s.Slice(w * window, window)) < threshold;
        }

        int longest = 0, run = 0;
        for (int i = 0; i < (loop ? 2 * windows : windows); i++)
        {
            run = quiet[i % windows] ? run + 1 : 0;
            longest = Math.Max(longest, Math.Min(run, windows));
        }

        return longest * 0.05;
    }

    public static int Clipped(ReadOnlySpan<float> s)
    {
        int count = 0;
        foreach (float x in s)
        {
            count += MathF.Abs(x) >= 0.999f ? 1 : 0;
        }

        return count;
    }

    /// <summary>How strongly each pitch class (C = 0) sounds, from 55 Hz to 2 kHz.</summary>
    public static double[] Chroma(ReadOnlySpan<float> s, int rate)
    {
        const int Size = 8192;
        var chroma = new double[12];
        var frame = new Complex[Size];
        for (int start = 0; start + Size <= s.Length; start += Size)
        {
            for (int i = 0; i < Size; i++)
            {
                double hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Size - 1)));
                frame[i] = new Complex(s[start + i] * hann, 0);
            }

            Fft(frame);
            for (int bin = 1; bin < Size / 2; bin++)
            {
                double f = (double)bin * rate / Size;
                if (f < 55 || f > 2000)
                {
                    continue;
                }

                int pitchClass = (((int)Math.Round((12 * Math.Log2(f / 440.0)) + 69) % 12) + 12) % 12;
                chroma[pitchClass] += frame[bin].Magnitude;
            }
        }

        return chroma;
    }

    /// <summary>The key whose profile best matches the chroma: the tonic's pitch class and whether it is minor.</summary>
    public static (int Tonic, bool Minor, double Score) Key(double[] chroma)
    {
        (int, bool, double) best = (0, false, double.MinValue);
        for (int tonic = 0; tonic < 12; tonic++)
        {
            foreach (bool minor in (bool[])[false, true])
            {
                double[] profile = minor ? MinorProfile : MajorProfile;
                double[] rotated = new double[12];
                for (int pc = 0; pc < 12; pc++)
                {
                    rotated[(pc + tonic) % 12] = profile[pc];
                }

                double r = Correlation(chroma, rotated);
                if (r > best.Item3)
                {
                    best = (tonic, minor, r);
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Beats a minute, from 80 to 160, read from the onsets round the loop: the spectral flux (how much each band
    /// grows from one 8 ms frame to the next) and then the beat period that best lines up with the onsets.
    /// </summary>
    public static double Tempo(ReadOnlySpan<float> s, int rate)
    {
        double[] onset = Smoothed(Flux(s));
        double framesPerSecond = (double)rate / FluxHop;
        double bestLag = 0, bestScore = double.MinValue;

        // Periods in quarter frames, so a beat that is not a whole number of frames long still lines up.
        for (double lag = framesPerSecond * 60 / 160; lag <= framesPerSecond * 60 / 80; lag += 0.25)
        {
            // A beat lines up with the onsets half a beat and one to four beats on; a period of one and a half
            // beats, or three quarters, lines up with the bar as well but not with its own half.
            double score = 0;
            for (int f = 0; f < onset.Length; f++)
            {
                double ahead = At(onset, f + (lag / 2));
                for (int k = 1; k <= 4; k++)
                {
                    ahead += At(onset, f + (k * lag));
                }

                score += onset[f] * ahead;
            }

            if (score > bestScore)
            {
                bestScore = score;
                bestLag = lag;
            }
        }

        return 60 * framesPerSecond / bestLag;
    }

    /// <summary>The onset strength at a fractional frame, round the loop.</summary>
    private static double At(double[] onset, double frame)
    {
        int whole = (int)Math.Floor(frame);
        double part = frame - whole;
        return (onset[whole % onset.Length] * (1 - part)) + (onset[(whole + 1) % onset.Length] * part);
    }

    /// <summary>Onsets spread over a few frames, so periods that miss by a frame still meet them.</summary>
    private static double[] Smoothed(double[] onset)
    {
        double[] kernel = [1, 2, 3, 2, 1];
        var smooth = new double[onset.Length];
        for (int f = 0; f < onset.Length; f++)
        {
            for (int k = 0; k < kernel.Length; k++)
            {
                smooth[f] += kernel[k] * onset[(f + k - 2 + onset.Length) % onset.Length];
            }
        }

        return smooth;
    }

    private const int FluxHop = 512;

    private static double[] Flux(ReadOnlySpan<float> s)
    {
        const int Size = 1024;
        int frames = s.Length / FluxHop;
        var flux = new double[frames];
        var frame = new Complex[Size];
        var previous = new double[Size / 2];
        var level = new double[Size / 2];

        // The loop's last frame comes before its first.
        LogSpectrum(s, frames - 1, frame, previous);
        for (int f = 0; f < frames; f++)
        {
            LogSpectrum(s, f, frame, level);
            for (int bin = 1; bin < Size / 2; bin++)
            {
                flux[f] += Math.Max(0, level[bin] - previous[bin]);
            }

            (previous, level) = (level, previous);
        }

        return flux;
    }

    private static void LogSpectrum(ReadOnlySpan<float> s, int f, Complex[] frame, double[] into)
    {
        for (int i = 0; i < frame.Length; i++)
        {
            double hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (frame.Length - 1)));
            frame[i] = new Complex(s[((f * FluxHop) + i) % s.Length] * hann, 0);
        }

        Fft(frame);
        for (int bin = 1; bin < into.Length; bin++)
        {
            into[bin] = Math.Log(1 + (100 * frame[bin].Magnitude));
        }
    }

    /// <summary>How alike two spectra are: their correlation (1 for the same shape).</summary>
    public static double Likeness(double[] a, double[] b) => Correlation(a, b);

    /// <summary>The average magnitude spectrum, in 2048 bands up to half the sample rate.</summary>
    public static double[] Spectrum(ReadOnlySpan<float> s)
    {
        const int Size = 4096;
        var sum = new double[Size / 2];
        var frame = new Complex[Size];
        for (int start = 0; start + Size <= s.Length; start += Size)
        {
            for (int i = 0; i < Size; i++)
            {
                frame[i] = new Complex(s[start + i], 0);
            }

            Fft(frame);
            for (int bin = 0; bin < Size / 2; bin++)
            {
                sum[bin] += frame[bin].Magnitude;
            }
        }

        return sum;
    }

    private static double Correlation(double[] x, double[] y)
    {
        double mx = x.Average(), my = y.Average(), sxy = 0, sxx = 0, syy = 0;
        for (int i = 0; i < x.Length; i++)
        {
            sxy += (x[i] - mx) * (y[i] - my);
            sxx += (x[i] - mx) * (x[i] - mx);
            syy += (y[i] - my) * (y[i] - my);
        }

        return sxy / Math.Sqrt(sxx * syy);
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }

        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += len)
            {
                Complex w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    Complex u = a[i + k];
                    Complex v = a[i + k + (len / 2)] * w;
                    a[i + k] = u + v;
                    a[i + k + (len / 2)] = u - v;
                    w *= step;
                }
            }
        }
    }
}
