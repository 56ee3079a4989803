/*
 * Passes the changed property's name but not its value, which handlers read back themselves.
 */
namespace MVVM;

public delegate void PropertyChangedDelegate(object sender, string propName);
