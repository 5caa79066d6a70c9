namespace Velmoran.Sounds;

/// <summary>Pitches in hertz. Nearly every tune keeps to C major, so that sounds which overlap still agree.</summary>
internal static class Notes
{
    public const double C3 = 130.81, G3 = 196.00, A3 = 220.00, B3 = 246.94;
    public const double C4 = 261.63, D4 = 293.66, EFlat4 = 311.13, E4 = 329.63, F4 = 349.23, G4 = 392.00, A4 = 440.00;
    public const double C5 = 523.25, D5 = 587.33, E5 = 659.26, F5 = 698.46, G5 = 783.99, A5 = 880.00, B5 = 987.77;
    public const double C6 = 1046.50, D6 = 1174.66, E6 = 1318.51, G6 = 1567.98, A6 = 1760.00, C7 = 2093.00;
}
