/*
 * Hands the advertising id to a callback rather than returning it.
 */
namespace Tavo.Services;

public interface IAttribution
{
    void RequestAdvertisingId(Action<string> answer);
}
