namespace Vantor.Platform.Audio;

/// <summary>Names one playing sound so that it can be stopped or asked about; the default handle names none.</summary>
public readonly record struct SoundHandle(int Id)
{
    public static readonly SoundHandle None = default;

    public bool IsValid => Id != 0;
}
