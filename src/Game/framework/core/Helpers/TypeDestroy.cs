/*
 * Selects how AutoDestructor removes its object; any value without its own case destroys it.
 */
namespace Orvalen.Utilities;

public enum TypeDestroy
{
    Disable = 0,
    PutToPool = 1,
    Destroy = 2,
}
