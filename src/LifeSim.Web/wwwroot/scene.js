// The page side of the scene: scroll views, audio, outside pages, the layers' settling moment and
// focus, the status bar's edge and the notices of a lost connection.
window.lifesim = (() => {
  const scrollMax = el => Math.max(0, el.scrollHeight - el.clientHeight);
  const audio = { music: null, click: null, wantMusic: false, musicPaused: false };

  function ensureAudio() {
    if (!audio.music) {
      audio.music = new Audio('/audio/music.wav');
      audio.music.loop = true;
      audio.music.volume = 0.45;
      audio.click = new Audio('/audio/click.wav');
      audio.click.volume = 0.6;
    }
  }

  function tryMusic() {
    if (!audio.wantMusic || audio.musicPaused) return;
    ensureAudio();
    // Browsers refuse to play before the first tap; the tap handler below tries again.
    audio.music.play().catch(() => {});
  }

  document.addEventListener('pointerdown', () => { if (audio.music && audio.music.paused) tryMusic(); }, true);

  // The layers of the scene (the game screen, the main menu, each panel, notice and popup) carry
  // data-layer, and data-view names what the layer shows. Only the topmost layer is live: the others
  // are inert. A layer takes a press only once it has been live, showing its view, for a moment (never
  // shorter than a person takes to see it, whatever the setting), so the second click of a quick
  // double tap never lands on a panel the player has not seen yet; then it is marked data-ready and
  // takes the keyboard focus: a new view on its first control, a view shown again (a popup or notice
  // over it has closed) on the control that had it, found again by its id. A layer whose every
  // control does what cannot be undone (the placement of a finished life, which overwrites the life a
  // hall held) is marked data-focus-self and takes a new view's focus itself, so a stray Enter lands
  // on nothing; its controls are a Tab or an arrow away.
  // The game screen gives it to its open panel, else back to what had it, else to the month button.
  // Every layer but the game screen and the main menu is a modal dialog named and described by its
  // own text, so a screen reader reads that text when the focus moves in.
  // While a layer over the game screen is live, Tab stays inside it.
  const SeenMs = 150;
  const settleMs = () => Math.max(SeenMs, Number(document.querySelector('main')?.dataset.settleMs) || 0);
  const focusable = el => el && el.isConnected && !el.disabled && !el.closest('[inert]') && el.getClientRects().length > 0;
  // The layer's controls, and its scroll views that take the focus (those with no control inside).
  const controls = area => [...area.querySelectorAll('button, input, .scroll[tabindex]')].filter(focusable);
  // What each layer last showed and the control it last had focused, by the layer's name: a layer is
  // drawn anew when what covered it closes (the game screen under a notice, the main menu under the
  // update check). The game screen and the main menu take turns as the ground of the scene; when one
  // comes back, whatever was over the other is forgotten.
  const memory = new Map();
  const nameOf = layer => layer.dataset.layer === 'scene' ? 'scene' : layer.id;
  const memoryOf = layer => {
    const name = nameOf(layer);
    if (!memory.has(name)) memory.set(name, {});
    return memory.get(name);
  };
  let live = null, liveView = null, ground = null, shownSettle = null;
  // Counts the views shown in front, so a press can tell whether the view it went down on still stands.
  let showing = 0;

  document.addEventListener('focusin', e => {
    const layer = e.target.closest('[data-layer]');
    if (layer) Object.assign(memoryOf(layer), { el: e.target, id: e.target.id });
    if (e.target.matches('input[data-enter]')) e.target.select();
  }, true);

  function liveLayer() {
    const layers = [...document.querySelectorAll('[data-layer]')].filter(l => !l.closest('[inert]'));
    return layers.at(-1) || null;
  }

  // A popup's pages, its self-closing month's labels and its text are not its answers. A box or popup
  // whose other answer redraws what it shows (重新抽選, the lever) or spends for good (買下房子) marks
  // the answer that keeps what stands with data-first-focus, so the Enter that accepts everywhere
  // else keeps the roll shown and spends nothing.
  const firstControl = area => {
    const all = controls(area);
    return all.find(b => b.matches('[data-first-focus]'))
      || all.find(b => b.matches('button, input') && !b.closest('.pager, .auto-indicator')) || all[0];
  };

  function remembered(layer) {
    const last = memoryOf(layer);
    return [last.el, last.id && document.getElementById(last.id)].find(el => focusable(el) && layer.contains(el));
  }

  function focusTarget(layer, fresh) {
    if (layer.dataset.layer !== 'scene')
      return (!fresh && remembered(layer)) || (layer.hasAttribute('data-focus-self') ? layer : firstControl(layer));
    const panel = layer.querySelector('.side-panel');
    if (panel && fresh) return firstControl(panel);
    const active = document.activeElement;
    return (focusable(active) && layer.contains(active) ? active : null) || remembered(layer)
      || (panel ? firstControl(panel) : document.getElementById('month-button'));
  }

  function watchLayers() {
    const layer = liveLayer();
    const view = layer ? layer.dataset.view ?? '' : null;
    if (layer === live && view === liveView) return;
    if (live && live !== layer) live.removeAttribute('data-ready');
    live = layer;
    liveView = view;
    showing++;
    if (!layer) return;
    const name = nameOf(layer);
    if ((name === 'scene' || name === 'main-menu') && name !== ground) {
      for (const other of [...memory.keys()]) if (other !== name) memory.delete(other);
      ground = name;
    }
    const seen = memoryOf(layer);
    const fresh = seen.view !== view;
    seen.view = view;
    markGivenText(layer, fresh);
    const settle = settleMs();
    // How long the layer's answers take to come up (game.css); set only when it changes, as a
    // change restyles the whole page.
    if (settle !== shownSettle) document.documentElement.style.setProperty('--settle', (shownSettle = settle) + 'ms');
    const focusedBefore = document.activeElement;
    layer.removeAttribute('data-ready');
    setTimeout(() => {
      if (live !== layer || liveView !== view || !layer.isConnected) return;
      layer.setAttribute('data-ready', '');
      // A control the player focused in the layer meanwhile keeps the focus.
      const active = document.activeElement;
      if (active !== focusedBefore && focusable(active) && layer.contains(active)) return;
      // A layer with nothing to press (the loading screen, the ad notice, the goodbye) takes the
      // focus itself, so a screen reader still reads it.
      const target = focusTarget(layer, fresh) || (layer.matches('[tabindex]') ? layer : null);
      if (!target) return;
      if (target !== active) target.focus({ preventScroll: true });
      else if (fresh && target.matches('input')) target.select();
    }, settle);
  }

  // A click on a layer not in front, or not yet ready, is dropped. A pointer's click counts only when
  // that pointer went down on the view in front while it was ready, and the view still stands: one
  // that went down before the view was shown or had settled was aimed at what stood there before (the
  // popup just answered, a month that closed by itself), or is the later half of a quick double tap.
  // How many clicks the browser counts in a row plays no part: quick taps on ready popups each count.
  // A click whose pointer's down was never heard (a browser may report a tap's click under another id
  // than its down) is judged by the view in front alone, as a key's click (no pointer) and a script's
  // are: it is never dropped for want of a record. A key held down is one press too: while Enter or
  // Space is down, the clicks it makes (a held Enter repeats) count only on the view it went down on,
  // and only when that view was ready then. A key is let go at any key-up (a desktop may swallow one
  // while a modifier is held), when the page is hidden or shown, and when the window loses the keys,
  // so a key-up never heard cannot drop every later click with no pointer.
  const downs = new Map();
  const pressedNow = () => ({ showing, ready: !!live && live.hasAttribute('data-ready') });
  window.addEventListener('pointerdown', e => {
    downs.delete(e.pointerId);
    downs.set(e.pointerId, pressedNow());
    // Each touch brings a pointer of its own: only the last few are kept.
    if (downs.size > 8) downs.delete(downs.keys().next().value);
  }, true);
  const PressKeys = new Set(['Enter', ' ']);
  let keyDown = null;
  window.addEventListener('keydown', e => {
    // A repeat with no press heard went down before the page had the keys: on no view of it.
    if (PressKeys.has(e.key) && (!e.repeat || !keyDown)) keyDown = e.repeat ? { showing: -1, ready: false } : pressedNow();
  }, true);
  // Space clicks as it comes up: a key is let go only once that click has been judged.
  const letGo = () => {
    const held = keyDown;
    setTimeout(() => { if (keyDown === held) keyDown = null; });
  };
  window.addEventListener('keyup', letGo, true);
  document.addEventListener('visibilitychange', letGo);
  window.addEventListener('blur', () => { keyDown = null; });
  const aimedAt = down => !down || (down.ready && down.showing === showing);
  window.addEventListener('click', e => {
    const layer = e.target.closest?.('[data-layer]');
    if (!layer) return;
    const pointer = e.isTrusted && !!e.pointerType;
    if (layer !== live || !layer.hasAttribute('data-ready') || !aimedAt(pointer ? downs.get(e.pointerId) : keyDown)) {
      e.stopImmediatePropagation();
      e.preventDefault();
    }
  }, true);

  document.addEventListener('keydown', e => {
    // Enter in a box answers it as its button does (not the Enter that ends a word being composed).
    if (e.key === 'Enter' && !e.isComposing && e.keyCode !== 229 && e.target.matches?.('input[data-enter]')) {
      e.preventDefault();
      document.getElementById(e.target.dataset.enter)?.click();
      return;
    }
    if (!e.isComposing && e.key === 'Escape') { closeByEscape(e); return; }
    if (moveByArrow(e)) return;
    if (ScrollKeys.has(e.key)) { scrollByKey(e); return; }
    if (e.key !== 'Tab' || !live || live.dataset.layer === 'scene') return;
    const all = controls(live);
    if (!all.length) { e.preventDefault(); return; }
    const i = all.indexOf(document.activeElement);
    const next = e.shiftKey ? (i <= 0 ? all.at(-1) : null) : (i < 0 || i === all.length - 1 ? all[0] : null);
    if (next) { e.preventDefault(); next.focus(); }
  }, true);

  // Escape presses the close or back button of the layer in front (marked data-escape), else the
  // hidden one it alone presses (data-escape-hidden: the game screen's, which puts an open panel
  // away); a popup has none, so Escape never answers its question.
  function closeByEscape(e) {
    if (!live || !live.hasAttribute('data-ready')) return;
    const button = [...live.querySelectorAll('[data-escape]')].find(focusable) || live.querySelector('[data-escape-hidden]');
    if (!button) return;
    e.preventDefault();
    button.click();
  }

  // The arrows move the focus among answers laid out side by side or in a grid, to the nearest one
  // that way: Left and Right between a question's answers (.choices; Up and Down still scroll its
  // text), all four among the controls of an area marked data-arrows (the placement's slots and the
  // grave under them). A layer holding the focus itself hands it to its first control there.
  const ArrowSteps = { ArrowLeft: [-1, 0], ArrowRight: [1, 0], ArrowUp: [0, -1], ArrowDown: [0, 1] };
  function moveByArrow(e) {
    const step = ArrowSteps[e.key];
    if (!step || e.altKey || e.ctrlKey || e.metaKey || e.shiftKey || !live) return false;
    const target = e.target;
    const area = target === live && live.matches('[data-arrows]') ? live
      : target.closest?.(step[1] === 0 ? '.choices, [data-arrows]' : '[data-arrows]');
    if (!area || !live.contains(area)) return false;
    const all = controls(area).filter(el => el.matches('button'));
    const next = target === area ? all[0] : nearestToward(target, all, step);
    e.preventDefault();
    if (next) next.focus();
    return true;
  }
  // The control whose middle lies that way from the one focused, nearest along the step and, twice
  // as weighty, across it; none at the edge, where the focus stays.
  function nearestToward(from, all, [dx, dy]) {
    const middle = el => { const r = el.getBoundingClientRect(); return [r.left + r.width / 2, r.top + r.height / 2]; };
    const [x, y] = middle(from);
    let best = null, bestScore = Infinity;
    for (const el of all) {
      const [ex, ey] = middle(el);
      const along = (ex - x) * dx + (ey - y) * dy, across = Math.abs((ex - x) * dy) + Math.abs((ey - y) * dx);
      if (el === from || along < 1) continue;
      const score = along + 2 * across;
      if (score < bestScore) { best = el; bestScore = score; }
    }
    return best;
  }

  // The keys that scroll the text of the layer in front while one of its buttons has the focus; a
  // scroll view that has the focus itself, or holds it, scrolls as the browser scrolls it, and a box
  // keeps its keys for its caret.
  const ScrollKeys = new Set(['ArrowUp', 'ArrowDown', 'PageUp', 'PageDown', 'Home', 'End']);
  function scrollByKey(e) {
    if (e.altKey || e.ctrlKey || e.metaKey || e.shiftKey || !live) return;
    const target = e.target;
    if (target.matches?.('input, textarea') || target.closest?.('.scroll, .status-bar')) return;
    const area = live.dataset.layer === 'scene' ? live.querySelector('.side-panel') : live;
    const view = area && [...area.querySelectorAll('.scroll')].find(el => scrollMax(el) > 0 && focusable(el));
    if (!view) return;
    e.preventDefault();
    const line = parseFloat(getComputedStyle(view).lineHeight) || 28;
    const page = Math.max(line, view.clientHeight - line);
    const to = {
      ArrowUp: view.scrollTop - line, ArrowDown: view.scrollTop + line,
      PageUp: view.scrollTop - page, PageDown: view.scrollTop + page,
      Home: 0, End: scrollMax(view),
    }[e.key];
    view.scrollTop = Math.max(0, Math.min(scrollMax(view), to));
  }

  // A box opens showing the text it was given (selected once it has the focus); the player's first
  // edit of any kind replaces that text whole, wherever a click or tap has put the caret since, and
  // whether the edit is a key, a paste, an input method's composition or a deletion. The map holds
  // the text each box was given, or null once the player has written in it; a box drawn anew or
  // asking a new question has been given its text afresh. Nothing touches the box while an edit is
  // pending (an engine may drop an insertion whose box changed under it, or end a composition):
  // the edit is made in the given text as the browser makes it, and once it is made, the box keeps
  // only what the edit wrote.
  // While a box shows its given text its length limit is lifted (held here), as that text takes no
  // room: a whole name pasted beside it is kept whole, and cut to the limit once the edit is made.
  const givenText = new Map(), limits = new Map();
  function markGivenText(layer, fresh) {
    for (const [box] of givenText) if (!box.isConnected) { givenText.delete(box); limits.delete(box); }
    for (const box of layer.querySelectorAll('input[data-enter]'))
      if (fresh || !givenText.has(box)) {
        givenText.set(box, box.value);
        if (!box.value) restoreLimit(box);
        else if (box.hasAttribute('maxlength')) { limits.set(box, box.getAttribute('maxlength')); box.removeAttribute('maxlength'); }
      }
  }
  // Gives a box its length limit back; the limit, or null where it has none lifted.
  function restoreLimit(box) {
    const limit = limits.get(box) ?? null;
    limits.delete(box);
    if (limit !== null) box.setAttribute('maxlength', limit);
    return limit;
  }
  // The first edit under way in a box that still shows its given text: where it began, by box. A
  // composition is shown over the whole given text (the selection moved, the text untouched), where
  // the engine composes in the selection it finds once composing has begun.
  const firstEdits = new Map();
  function beginFirstEdit(box, composing) {
    const given = givenText.get(box);
    if (!given || box.value !== given || firstEdits.has(box)) return;
    firstEdits.set(box, { given, start: box.selectionStart ?? 0, end: box.selectionEnd ?? given.length });
    if (composing) box.setSelectionRange(0, given.length);
  }
  // A text cut to a box's length limit (in UTF-16 units, as the browser counts), never inside a character.
  function withinLimit(text, limit) {
    const max = Number(limit);
    if (limit === null || !(max >= 0) || text.length <= max) return text;
    return text.slice(0, /[\uD800-\uDBFF]/.test(text[max - 1] ?? '') ? max - 1 : max);
  }
  // What an edit of the given text wrote: the text the browser put in place of the selection it
  // began at; or, where it landed elsewhere with the given text whole around it (a drop), what
  // stands apart from that text; else the edit replaced the given text whole, and wrote all there is.
  function writtenIn({ given, start, end }, value) {
    const tail = given.length - end;
    if (value.length - tail >= start && value.startsWith(given.slice(0, start)) && value.endsWith(given.slice(end)))
      return value.slice(start, value.length - tail);
    let head = 0;
    while (head < value.length && head < given.length && value[head] === given[head]) head++;
    let back = 0;
    while (back < value.length - head && back < given.length - head && value.at(-1 - back) === given.at(-1 - back)) back++;
    return head + back >= given.length ? value.slice(head, value.length - back) : value;
  }
  // Once the first edit is made, the box keeps what it wrote (a deletion leaves it empty), and the
  // game hears of the text it holds.
  function endFirstEdit(box, deletion) {
    const edit = firstEdits.get(box);
    if (!edit) return;
    firstEdits.delete(box);
    givenText.set(box, null);
    const written = deletion ? '' : withinLimit(writtenIn(edit, box.value), restoreLimit(box));
    if (box.value === written) return;
    box.value = written;
    box.dispatchEvent(new Event('input', { bubbles: true }));
  }
  const nameBox = e => e.target.matches?.('input[data-enter]');
  document.addEventListener('compositionstart', e => { if (nameBox(e)) beginFirstEdit(e.target, true); }, true);
  document.addEventListener('beforeinput', e => { if (nameBox(e)) beginFirstEdit(e.target, false); }, true);
  document.addEventListener('input', e => {
    if (nameBox(e) && e.isTrusted && !e.isComposing) endFirstEdit(e.target, e.inputType?.startsWith('delete'));
  }, true);
  // An engine may end a composition after its last input: the box is settled once the end is handled.
  document.addEventListener('compositionend', e => {
    if (nameBox(e)) setTimeout(() => endFirstEdit(e.target, false));
  }, true);

  // Overlays start below the status bar, so its rows stay readable while a popup is open.
  let statusBar = null;
  // The bar scrolls when its rows do not fit (a short window keeps a popup's six lines below it): it
  // shows so as a scroll view does. Its boxes are watched too, as a longer text grows them, not it.
  const statusWatch = new ResizeObserver(() => {
    markStatusEdge();
    if (statusBar) markEdges(statusBar);
  });
  function markStatusEdge() {
    const bar = document.querySelector('.status-bar');
    if (bar !== statusBar) {
      statusWatch.disconnect();
      if (bar) {
        for (const el of [bar, ...bar.children]) statusWatch.observe(el);
        bar.addEventListener('scroll', () => markEdges(bar), { passive: true });
      }
      statusBar = bar;
    }
    const bottom = bar ? Math.max(0, Math.ceil(bar.getBoundingClientRect().bottom)) : 0;
    document.documentElement.style.setProperty('--status-bottom', bottom + 'px');
  }
  window.addEventListener('resize', markStatusEdge);
  window.addEventListener('scroll', markStatusEdge, { passive: true });

  // The bar's own size and the window are watched above; a page change matters only when it
  // replaces the bar, so a running month's renders force no layout here.
  new MutationObserver(() => {
    if (document.querySelector('.status-bar') !== statusBar) markStatusEdge();
    watchLayers();
  }).observe(document.body, { subtree: true, childList: true, attributes: true, attributeFilter: ['data-view', 'inert'] });

  // The game's own notices while the connection is down, in place of the framework's box. After
  // the player has quit, the goodbye screen stays alone.
  const notice = document.getElementById('components-reconnect-modal');
  if (notice) {
    notice.addEventListener('components-reconnect-state-changed', e => {
      const state = e.detail && e.detail.state;
      if (state === 'hide' || document.getElementById('goodbye')) {
        if (notice.open) notice.close();
        return;
      }
      notice.dataset.state = state === 'show' || state === 'retrying' ? 'reconnecting' : 'lost';
      // Named and described by the notice it shows, not by the one hidden.
      notice.setAttribute('aria-labelledby', notice.dataset.state + '-title');
      notice.setAttribute('aria-describedby', notice.dataset.state + '-body');
      if (!notice.open) notice.showModal();
    });
    notice.addEventListener('cancel', e => e.preventDefault());
    document.getElementById('reconnect-reload').addEventListener('click', () => location.reload());
  }

  // A scroll view shows that it scrolls: an edge with more beyond it fades. One that scrolls with no
  // control inside takes the focus, so the keys reach it as they reach its controls.
  function markEdges(el) {
    const max = scrollMax(el);
    el.classList.toggle('more-above', el.scrollTop > 1);
    el.classList.toggle('more-below', el.scrollTop < max - 1);
    const reachable = max > 0 && !el.querySelector('button, input, a[href]');
    if (reachable !== el.hasAttribute('tabindex')) {
      if (reachable) el.setAttribute('tabindex', '0');
      else el.removeAttribute('tabindex');
    }
  }

  return {
    // The game runs on this machine: a connection that drops is retried quickly and often, and
    // after about half a minute without the game the page says it is lost.
    start() {
      Blazor.start({
        circuit: { reconnectionOptions: { maxRetries: 20, retryIntervalMilliseconds: attempt => (attempt < 5 ? 300 : 2000) } },
      });
    },
    setScroll(el, pos) {
      if (!el) return;
      el._programmatic = true;
      el.scrollTop = (1 - pos) * scrollMax(el);
      markEdges(el);
    },
    watchScroll(el, ref) {
      if (!el) return;
      markEdges(el);
      new ResizeObserver(() => markEdges(el)).observe(el);
      new MutationObserver(() => markEdges(el)).observe(el, { subtree: true, childList: true, characterData: true });
      el.addEventListener('scroll', () => {
        markEdges(el);
        if (!ref) return;
        if (el._programmatic) { el._programmatic = false; return; }
        clearTimeout(el._timer);
        el._timer = setTimeout(() => {
          const max = scrollMax(el);
          ref.invokeMethodAsync('Scrolled', max > 0 ? 1 - el.scrollTop / max : 1).catch(() => {});
        }, 120);
      });
    },
    openPage(address) {
      window.open(address, '_blank', 'noopener');
    },
    audio: {
      playMusic() { audio.wantMusic = true; audio.musicPaused = false; tryMusic(); },
      pauseMusic() { audio.musicPaused = true; if (audio.music) audio.music.pause(); },
      resumeMusic() { audio.musicPaused = false; tryMusic(); },
      click() { ensureAudio(); const c = audio.click.cloneNode(); c.volume = 0.6; c.play().catch(() => {}); },
    },
  };
})();
