/*
 * Names events for SendEventLog; its only member has the value 0.
 */
namespace Rimfall.Pending;

public enum EventLogType { shop_imp }
