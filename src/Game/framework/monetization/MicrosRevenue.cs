namespace Orvalen;

/// <summary>The mobile-ads service pays in micros; its reports take them in single precision, then widened.</summary>
public static class MicrosRevenue
{
    public static double ToRevenue(long micros) => (float)micros / 1_000_000f;
}
