namespace Brindlewood.Engine.Audio;

/// <summary>The running state of one filter stage on one channel.</summary>
internal struct FilterState
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public FilterState(Filter filter, int sampleRate)
    {
        // Keep the cutoff safely inside the audible band so the coefficients stay stable.
        var fc = Math.Clamp(filter.Cutoff, 10.0, 0.45 * sampleRate);
        this = default;
        if (filter.Kind is FilterKind.OnePoleLowPass or FilterKind.OnePoleHighPass)
        {
            // Bilinear one-pole: the low-pass is truly silent at the top of the band, the high-pass fully open.
            var k = Math.Tan(Math.PI * fc / sampleRate);
            _a1 = (k - 1) / (k + 1);
            if (filter.Kind == FilterKind.OnePoleLowPass) _b0 = _b1 = k / (1 + k);
            else { _b0 = 1 / (1 + k); _b1 = -_b0; }
            return;
        }
        var w0 = 2 * Math.PI * fc / sampleRate;
        var q = Math.Max(0.1, filter.Q);
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2 * q);
        var a0 = 1 + alpha;
        double b0, b1, b2;
        switch (filter.Kind)
        {
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                break;
            case FilterKind.BandPass:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
            default:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                break;
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }

    /// <summary>One sample through the stage (one-pole stages simply have no second-order terms).</summary>
    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
