/*
 * Reports a collection change by sender alone, so handlers must re-read the contents.
 */
namespace MVVM;

public delegate void CollectionChangedDelegate(object sender);
