namespace Pawlour;

/// <summary>Text keys for trying out localisation.</summary>
public enum LocalizationKey
{
    TEST_STRING = 0,
    OTHER_TEST_STRING = 1,
}
