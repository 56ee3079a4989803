/*
 * Names the languages DeviceInfo can report; codes not starting with "ru" give English.
 */
namespace Engine;

public enum SystemLanguage { English, Russian }
