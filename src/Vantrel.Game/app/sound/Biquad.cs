/*
 * Turns a frequency and a Q into five normalised coefficients, then runs samples through them one
 * at a time. Process keeps the last two inputs and outputs inside the struct, so a signal must
 * pass in order through one variable; a copy carries on with its own separate history.
 */
namespace Vantrel.Game.App.Sound;

/// <summary>A second-order filter (the usual cookbook low-pass, high-pass and band-pass forms).</summary>
internal struct Biquad
{
    float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float frequency, float q, int rate) => Make(frequency, q, rate, Kind.Low);
    public static Biquad HighPass(float frequency, float q, int rate) => Make(frequency, q, rate, Kind.High);
    public static Biquad BandPass(float frequency, float q, int rate) => Make(frequency, q, rate, Kind.Band);

    enum Kind { Low, High, Band }

    static Biquad Make(float frequency, float q, int rate, Kind kind)
    {
        // The clamp keeps w between 0 and pi, so the sine, and alpha with it, stays positive for a
        // positive q. At 44100 Hz the ceiling is 19845 Hz.
        double w = 2 * Math.PI * Math.Clamp(frequency, 10f, rate * 0.45f) / rate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double b0, b1, b2;
        switch (kind)
        {
            case Kind.Low: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; break;
            case Kind.High: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        // Dividing by a0 here spares Process a division per sample.
        return new Biquad
        {
            _b0 = (float)(b0 / a0),
            _b1 = (float)(b1 / a0),
            _b2 = (float)(b2 / a0),
            _a1 = (float)(-2 * cos / a0),
            _a2 = (float)((1 - alpha) / a0),
        };
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
