namespace Sources;

/// <summary>A back end that receives every logged analytics event.</summary>
public interface IAnalyticProvider
{
    void Log(AnalyticEvent analyticEvent);
}
