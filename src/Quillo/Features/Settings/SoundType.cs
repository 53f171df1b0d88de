/*
 * Selects which stored volume a SoundSettingItem reads, writes and reports.
 */
namespace Quillo.Features.Settings;

public enum SoundType
{
    Sound = 0,
    Music = 1,
    Engine = 2,
    Voice = 3,
}
