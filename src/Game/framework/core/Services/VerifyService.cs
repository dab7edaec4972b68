/// <summary>The outcome of the service's dependency check.</summary>
public enum VerifyService
{
    Verifying = 0,
    Done = 1,
    Error = 2,
}
