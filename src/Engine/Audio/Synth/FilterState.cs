namespace Brindlewood.Engine.Audio;

/// <summary>The running state of one filter stage on one channel.</summary>
internal struct FilterState
{
    private readonly bool _onePole;
    private readonly bool _highPass;
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private readonly double _k;
    private double _x1, _x2, _y1, _y2;

    public FilterState(Filter filter, int sampleRate)
    {
        // Keep the cutoff safely inside the audible band so the coefficients stay stable.
        var fc = Math.Clamp(filter.Cutoff, 10.0, 0.45 * sampleRate);
        var w0 = 2 * Math.PI * fc / sampleRate;
        this = default;
        switch (filter.Kind)
        {
            case FilterKind.OnePoleLowPass:
            case FilterKind.OnePoleHighPass:
                _onePole = true;
                _highPass = filter.Kind == FilterKind.OnePoleHighPass;
                _k = 1 - Math.Exp(-w0);
                return;
        }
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

    public double Process(double x)
    {
        if (_onePole)
        {
            _y1 += _k * (x - _y1);
            return _highPass ? x - _y1 : _y1;
        }
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
