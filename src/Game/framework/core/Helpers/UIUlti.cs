namespace Orvalen.Utilities;

public static class UIUlti
{
    public static bool IsPointerOverUIObject() => OrvalenExtensions.IsPointerOverUIObject();
}
