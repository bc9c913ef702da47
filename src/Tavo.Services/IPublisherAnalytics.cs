namespace Tavo.Services;

public readonly record struct CurrencyAmount(string Name, string Type, int Amount);

/// <summary>What was granted or spent, as the publisher's reports describe it.</summary>
public sealed record Reward(params IReadOnlyList<CurrencyAmount> Currencies);

/// <summary>Extra data of a call, in the order it was added. A value is an int, a double, a text or another payload.</summary>
public sealed class Payload : OrderedDictionary<string, object>;

public readonly record struct Mission(bool IsTutorial, string Type, string Name, string Id);

public readonly record struct LevelAttempt(int Level, int Attempt, string MissionType, string MissionName);

/// <summary>A purchase inside the game. There is no receipt to validate.</summary>
public sealed record Purchase(string Name, Reward Spent, Reward Received, string Location);

public interface IPublisherAnalytics
{
    void LevelStart(LevelAttempt level);

    void LevelComplete(LevelAttempt level, Reward reward, Payload payload);

    void LevelFail(LevelAttempt level);

    void MissionStarted(Mission mission, Payload? payload);

    void MissionStep(Mission mission, int userScore, Payload? payload, Reward? reward);

    void MissionCompleted(Mission mission, int userScore, Payload? payload, Reward? reward);

    void EconomyEvent(Purchase purchase, Payload payload);

    void AbCohort(string experiment, string cohort, Payload? payload);

    void ClearAbCohort(string experiment);
}
