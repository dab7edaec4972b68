/// <summary>A lose panel a timer opens at time-out; the play modes' result screens implement it.</summary>
public interface ILosePanel
{
    void Show(bool isShow);
}
