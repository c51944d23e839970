/*
 * Sets whether a simulated load or network start succeeds; Succeed is the zero value.
 */
namespace Game.Ads.Local;

public enum LocalAdOutcome { Succeed, Fail }
