/*
 * Takes named events with optional parameters, and user properties as text.
 */
namespace Tavo.Services;

public interface IAnalytics
{
    void LogEvent(string name, Payload? parameters = null);

    void SetUserProperty(string name, string value);
}
