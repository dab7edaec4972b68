/*
 * Holds two fixed game numbers as compile-time constants, nothing more.
 */
namespace Orvalen.Utilities;

public static class Constants
{
    public const int GOLD_WIN = 100;
    public const float REVIVE_CHOOSING_TIME = 10.0f;
}
